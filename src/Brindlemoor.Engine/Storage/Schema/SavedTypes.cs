using System.Buffers;
using System.Text.Json;

namespace Brindlemoor.Engine;

/// <summary>The closed table of types that a save file may name. Nothing else is ever made from a name.</summary>
public static class SavedTypes
{
    private static ILookup<string, Type>? _byName;

    static SavedTypes() => Statics.OnReset(() => _byName = null);

    private static ILookup<string, Type> ByName => _byName ??= Host.Current.Assemblies
        .SelectMany(assembly => assembly.GetTypes())
        .Where(type => !type.IsAbstract && !type.IsGenericTypeDefinition && IsSaved(type))
        .ToLookup(type => type.Name);

    /// <summary>Whether a type is marked <see cref="SavedAttribute"/>. A component may also inherit the mark.</summary>
    public static bool IsSaved(Type type) => SaveSchema.Find(type) is not null;

    /// <summary>A line for each marked type that could not be saved, so that a check finds it before a player does.</summary>
    public static List<string> Problems()
    {
        var problems = new List<string>();
        foreach (var type in ByName.SelectMany(namesakes => namesakes))
        {
            try
            {
                SaveSchema.Of(type).Verify();
            }
            catch (NotSupportedException error)
            {
                problems.Add($"{type.Name}: {error.Message}");
            }
        }
        return problems;
    }

    /// <summary>
    /// Works out the saved members and codecs of every marked type, as its first save or load would, and runs the code
    /// that writes them once on a blank instance into a buffer that is thrown away. A new world's first save then finds
    /// that work done, also for kinds of objects that the world does not hold yet.
    /// </summary>
    public static void Prepare()
    {
        var scratch = new ArrayBufferWriter<byte>();
        using var json = new Utf8JsonWriter(scratch, new JsonWriterOptions { SkipValidation = true });
        foreach (var type in ByName.SelectMany(namesakes => namesakes))
        {
            try
            {
                SaveSchema.Of(type).Rehearse(json);
            }
            catch (Exception)
            {
                // This only warms up. What cannot be saved is the check's to report, and a blank value that will not
                // write is no loss: the save runs that code on the real values.
            }
            json.Flush();
            json.Reset();
            scratch.ResetWrittenCount();
        }
    }

    internal static bool HasKindsOf(Type baseType) =>
        ByName.Any(namesakes => namesakes.Any(baseType.IsAssignableFrom));

    internal static Type? Find(string? name, Type baseType) =>
        name is null ? null : ByName[name].FirstOrDefault(baseType.IsAssignableFrom);
}
