/*
 * Pairs a sprite with a localized name and writes them as rich text: the icon, the name or both.
 * The shared instances are found by type in Dictionary and by skill in SkillIcons, while
 * LocalizationFormatKeys turns the words full, icon and name into formats. The sprite tag and the
 * gap are built once in the constructor, but the name is read at each use, so Full is put together
 * anew each time. Static initializers run in textual order, so the icons have to stand above the
 * tables that hold them.
 */
namespace Brindlemoor;

/// <summary>An icon that stands in a line of text, and its name.</summary>
public sealed class InlineIcon
{
    /// <summary>
    /// A new icon also has to be listed in Dictionary, with a type of its own: a repeated key
    /// throws while the class is being initialized, which makes the whole class unusable.
    /// </summary>
    public static readonly InlineIcon MOOD = new(InlineIconType.Mood, "mood");
    public static readonly InlineIcon RIGHT_ARROW = new(InlineIconType.RightArrow, "");
    public static readonly InlineIcon WOOD = new(InlineIconType.Wood, "wood");
    public static readonly InlineIcon WHEAT = new(InlineIconType.Wheat, "wheat");
    public static readonly InlineIcon SPEED = new(InlineIconType.Speed, "speed");
    public static readonly InlineIcon MONEY = new(InlineIconType.Money, "gold");
    public static readonly InlineIcon SPRING = new(InlineIconType.Spring, "spring");
    public static readonly InlineIcon SUMMER = new(InlineIconType.Summer, "summer");
    public static readonly InlineIcon FALL = new(InlineIconType.Fall, "fall");
    public static readonly InlineIcon WINTER = new(InlineIconType.Winter, "winter");
    public static readonly InlineIcon GROWTH_PROGRESS = new(InlineIconType.GrowthProgress, "growth");
    public static readonly InlineIcon GROWTH_SPEED = new(InlineIconType.GrowthSpeed, "growth_speed");
    public static readonly InlineIcon PLANT_SPEED = new(InlineIconType.PlantSpeed, "planting_speed");
    public static readonly InlineIcon TREE_REGROWTH = new(InlineIconType.TreeRegrowth, "tree_regrowth");
    public static readonly InlineIcon BUILDING = new(InlineIconType.Building, "building");
    public static readonly InlineIcon COOKING = new(InlineIconType.Cooking, "cooking");
    public static readonly InlineIcon GATHERING = new(InlineIconType.Gathering, "gathering");
    public static readonly InlineIcon FARMING = new(InlineIconType.Farming, "farming");
    public static readonly InlineIcon RETURN = new(InlineIconType.Return, "");

    public readonly int spriteIndex;

    /// <summary>The size of the gap between the sprite and the name.</summary>
    public readonly int spaceSize;

    /// <summary>Whether the sprite stands before the name.</summary>
    public readonly bool iconFirst;

    /// <summary>Whether the sprite and the name touch.</summary>
    public readonly bool skipSpace;

    private const int DefaultSpaceSize = 10;

    private readonly LocalizedString spriteName;

    public InlineIcon(
        InlineIconType type,
        string localizationKey,
        int spaceSize = DefaultSpaceSize,
        bool iconFirst = true,
        bool skipSpace = false)
    {
        // The enum's number is the index in the sprite tag, so renumbering InlineIconType changes
        // which sprites appear.
        spriteIndex = (int)type;
        LocalizationKey = localizationKey;
        // Asks for the name as plain text, without icons put into it in turn.
        spriteName = new(localizationKey, applyInlineIcons: false);
        this.spaceSize = spaceSize;
        Icon = $"<sprite={spriteIndex}>";
        // One space set in its own font size, so the gap's width follows spaceSize and not the
        // size of the text around it.
        Space = $"<size={spaceSize}> </size>";
        this.iconFirst = iconFirst;
        this.skipSpace = skipSpace;
    }

    /// <summary>In the order in which tokens are replaced: of the two nameless icons, the arrow takes them all.</summary>
    public static OrderedDictionary<InlineIconType, InlineIcon> Dictionary { get; } = new(new[]
    {
        MOOD, RIGHT_ARROW, WOOD, WHEAT, SPEED, MONEY, SPRING, SUMMER, FALL, WINTER, GROWTH_PROGRESS, GROWTH_SPEED,
        PLANT_SPEED, TREE_REGROWTH, BUILDING, COOKING, GATHERING, FARMING, RETURN,
    }.Select(icon => KeyValuePair.Create((InlineIconType)icon.spriteIndex, icon)));

    /// <summary>
    /// Holds four skills. Others, such as SkillType.None, have no entry and make the indexer throw,
    /// so use TryGetValue where the skill may be another.
    /// </summary>
    public static OrderedDictionary<SkillType, InlineIcon> SkillIcons { get; } = new()
    {
        [SkillType.Building] = BUILDING,
        [SkillType.Cooking] = COOKING,
        [SkillType.Gathering] = GATHERING,
        [SkillType.Farming] = FARMING,
    };

    /// <summary>
    /// The keys are compared with regard to case: "full" is found, "Full" is not.
    /// </summary>
    public static OrderedDictionary<string, InlineIconFormat> LocalizationFormatKeys { get; } = new()
    {
        ["full"] = InlineIconFormat.Full,
        ["icon"] = InlineIconFormat.Icon,
        ["name"] = InlineIconFormat.Name,
    };

    /// <summary>The key of the icon's name, and the first half of its tokens.</summary>
    public string LocalizationKey { get; }

    public int SpriteIndex => spriteIndex;

    public string Icon { get; }

    public string Space { get; }

    public string Name => spriteName.String;

    public string Full
    {
        get
        {
            // An empty name gets no gap either, which would otherwise leave a stray space beside
            // the sprite.
            var gap = skipSpace || Name.Length == 0 ? "" : Space;
            // With the default settings this is the sprite, a gap of size 10 and the name; with
            // iconFirst false the name comes first and the sprite last.
            return iconFirst ? Icon + gap + Name : Name + gap + Icon;
        }
    }

    /// <summary>
    /// A format without an arm of its own gives the full form and doesn't throw.
    /// </summary>
    public string GetFormattedText(InlineIconFormat format) => format switch
    {
        InlineIconFormat.Name => Name,
        InlineIconFormat.Icon => Icon,
        _ => Full,
    };

    /// <summary>
    /// Lets an icon be put straight into an interpolated string, where it appears in its full form.
    /// </summary>
    public override string ToString() => Full;
}
