/*
 * Pairs one season's modifiers, fixed when SeasonManager builds its table, with lookups for its
 * name, icon and assets. The lookups run on each read, so building the table needs neither the
 * translator nor the game data.
 */
namespace Brindlemoor;

/// <summary>What one season does to crops, planting and trees.</summary>
public sealed class SeasonData(SeasonType type, InlineIconType inlineIconType, float growth, float planting, float trees)
{
    public readonly SeasonType Type = type;
    public readonly InlineIconType InlineIconType = inlineIconType;
    public readonly Modifier GrowthSpeedModifier = new(growth, ModifierType.MultiplyMultiplicative);
    public readonly Modifier PlantSpeedModifier = new(planting, ModifierType.MultiplyMultiplicative);
    public readonly Modifier TreeGrowthModifier = new(trees, ModifierType.MultiplyMultiplicative);

    /// <summary>
    /// The translation key is the enum name in lower case: Fall asks for "fall".
    /// </summary>
    public string Name => Translator.Get(Type.ToString().ToLowerInvariant());

    public InlineIcon InlineIcon => InlineIcon.Dictionary[InlineIconType];

    public SeasonDataReferences References => GameData.Get().SeasonDataReferences[Type];

    public SeasonData NextSeason => SeasonManager.NextSeason(Type);
}
