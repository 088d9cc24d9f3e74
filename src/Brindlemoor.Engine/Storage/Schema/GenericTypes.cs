using System.Reflection;

namespace Brindlemoor.Engine;

/// <summary>The reflection that codecs need while they are being put together.</summary>
internal static class GenericTypes
{
    /// <summary>The type arguments with which a type implements a generic interface; none when it does not.</summary>
    public static Type[] ArgumentsOf(this Type type, Type genericInterface) => type.GetInterfaces()
        .FirstOrDefault(face => face.IsGenericType && face.GetGenericTypeDefinition() == genericInterface)
        ?.GenericTypeArguments ?? [];

    public static T Construct<T>(this Type type, params object[] arguments)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.DoNotWrapExceptions;
        return (T)Activator.CreateInstance(type, flags, null, arguments, null)!;
    }
}
