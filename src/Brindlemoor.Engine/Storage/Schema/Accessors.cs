using System.Reflection;
using System.Reflection.Emit;

namespace Brindlemoor.Engine;

/// <summary>
/// Compiles direct access to a field or a property's accessor. Unlike an expression tree, emitted code can also set a
/// read-only field and change a struct inside its box.
/// </summary>
internal static class Accessors
{
    public static Func<object, T> Getter<T>(MemberInfo member) =>
        Compile(member, OpCodes.Ldfld, typeof(T), [typeof(object)]).CreateDelegate<Func<object, T>>();

    public static Action<object, T> Setter<T>(MemberInfo member) =>
        Compile(member, OpCodes.Stfld, typeof(void), [typeof(object), typeof(T)]).CreateDelegate<Action<object, T>>();

    private static DynamicMethod Compile(MemberInfo member, OpCode fieldAccess, Type result, Type[] parameters)
    {
        var owner = member.DeclaringType!;
        var method = new DynamicMethod(member.Name, result, parameters, owner.Module, skipVisibility: true);
        var code = method.GetILGenerator();
        code.Emit(OpCodes.Ldarg_0);
        code.Emit(owner.IsValueType ? OpCodes.Unbox : OpCodes.Castclass, owner);
        if (parameters.Length > 1)
        {
            code.Emit(OpCodes.Ldarg_1);
        }
        if (member is FieldInfo field)
        {
            code.Emit(fieldAccess, field);
        }
        else
        {
            code.Emit(owner.IsValueType ? OpCodes.Call : OpCodes.Callvirt, (MethodInfo)member);
        }
        code.Emit(OpCodes.Ret);
        return method;
    }
}
