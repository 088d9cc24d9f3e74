namespace Brindlemoor;

/// <summary>How a race looks, and what having one of it in the village unlocks.</summary>
public class RaceFXConfig : Asset
{
    public Sprite RaceIcon = null!;
    public List<Sprite> CommonerSprites = [];
    public UDictionary<TitleType, TitledRaceFX> Titles = [];
    public List<CraftData> UnlocksItems = [];
    public List<ButtonData> UnlocksButtons = [];

    public List<Sprite> GetAllSprites() => [.. CommonerSprites, .. Titles.Values.Select(title => title.Sprite)];
}
