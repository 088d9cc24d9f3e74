/*
 * Finds inline icon sprites by number in a table that is loaded on first use and kept until the
 * statics reset. Get and ForSkill first map their key to an InlineIcon and take its spriteIndex,
 * while GetBySpriteIndex goes straight to the table. A missing mapping or sprite is logged under
 * the caller's name and gives null.
 */
using System.Globalization;

namespace Gromkin.UI;

/// <summary>The pictures behind the inline icons of texts, by the number that ends their names.</summary>
public static class InlineIconSprites
{
    public const string SheetPath = "Icons/InlineIconSheet";

    private static Dictionary<int, Sprite>? _byIndex;

    static InlineIconSprites() => Statics.OnReset(() => _byIndex = null);

    public static Sprite? Get(InlineIconType type) =>
        Of(InlineIcon.Dictionary.GetValueOrDefault(type), nameof(Get), type, $"{type}");

    public static Sprite? ForSkill(SkillType skill) =>
        Of(InlineIcon.SkillIcons.GetValueOrDefault(skill), nameof(ForSkill), skill, $"skill {skill}");

    public static Sprite? GetBySpriteIndex(int index) => Find(index, nameof(GetBySpriteIndex), "");

    /// <summary>
    /// An empty table is kept too, so a failed load is not repeated on each lookup.
    /// </summary>
    public static IReadOnlyDictionary<int, Sprite> EnsureLoaded() => _byIndex ??= Load();

    private static Sprite? Of(InlineIcon? icon, string caller, Enum key, string description)
    {
        if (icon is null)
        {
            CrashLog.Error($"[InlineIconSprites.{caller}] no InlineIcon mapping for {description}");
            return null;
        }
        return Find(icon.spriteIndex, caller, $" ({key})");
    }

    private static Sprite? Find(int index, string caller, string note)
    {
        if (!EnsureLoaded().TryGetValue(index, out var sprite))
        {
            CrashLog.Error($"[InlineIconSprites.{caller}] sprite index {index}{note} missing from {SheetPath}");
        }
        return sprite;
    }

    private static Dictionary<int, Sprite> Load()
    {
        var table = new Dictionary<int, Sprite>();
        foreach (var sprite in Assets.LoadAll<Sprite>(SheetPath))
        {
            // For a name such as "sheet_12" start is 6 and the index 12. Without an underscore
            // LastIndexOf gives -1, start is 0 and the sprite is skipped, as it is when the ending
            // is no number. If two names end in the same number, the later sprite wins.
            var start = sprite.Name.LastIndexOf('_') + 1;
            if (start > 0 && int.TryParse(sprite.Name.AsSpan(start), CultureInfo.InvariantCulture, out var index))
            {
                table[index] = sprite;
            }
        }
        if (table.Count == 0)
        {
            CrashLog.Error($"[InlineIconSprites.EnsureLoaded] no sprites at Resources/{SheetPath}");
        }
        return table;
    }
}
