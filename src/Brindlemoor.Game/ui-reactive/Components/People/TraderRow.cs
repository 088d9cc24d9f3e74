/*
 * Fills a row with a party's portrait, name and money, the money being an InventoryItem that shows
 * the game's currency with the wealth as its quantity. UpdateData needs the portrait element and
 * does nothing without it. PulseMoney is separate: an update does not play it, so the caller does.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A party to a trade. Without a wealth, no money is shown.</summary>
public readonly record struct TraderRowData(
    Sprite? Portrait,
    bool IsColonistIcon,
    string? Name,
    string? Suffix,
    int? Wealth)
{
    /// <summary>The village itself as the party that pays.</summary>
    public static TraderRowData VillageBuyer(int? wealth) =>
        new(GameData.Get().UIConfig.VillageIcon, false, Translator.Get("village"), null, wealth);
}

/// <summary>The portrait, name and money of a party to a trade.</summary>
public sealed class TraderRow : ViewBase<TraderRowData>
{
    private const string SuffixedNameFormat = "{0}, {1}";
    private const string PulseClass = "trader-row--pulse";
    private const float PulseHoldMs = 200;

    private readonly Label? _name;
    private readonly InventoryItem? _money;
    private readonly ClassFlash _pulse;

    public TraderRow()
    {
        AddClass("trader-row");
        this.CloneMarkup("Components/TraderRow/TraderRow");
        Portrait = Find("portrait");
        _name = Find<Label>("name");
        _money = Find<InventoryItem>("money");
        _pulse = new ClassFlash(this, PulseClass, PulseHoldMs);
    }

    public Element? Portrait { get; }

    public override void UpdateData(TraderRowData data)
    {
        if (Portrait is null)
        {
            return;
        }
        // Both classes are set each time, so a reused row never keeps the one from its former
        // party.
        Portrait.SetClass("trader-row__portrait--colonist", data.IsColonistIcon);
        Portrait.SetClass("trader-row__portrait--glyph", !data.IsColonistIcon);
        Portrait.Style.Image = data.Portrait;
        // Only a null suffix is left out; name "A" with suffix "B" gives "A, B".
        _name?.Text = data.Suffix is null ? data.Name : string.Format(SuffixedNameFormat, data.Name, data.Suffix);
        // A wealth of 0 is still an amount and makes an item with quantity 0; only null means no
        // money.
        _money?.ShowIfAny(data.Wealth is { } wealth ? InventoryItemData.Of(GameData.Get().Currency, wealth) : null);
    }

    public void PulseMoney() => _pulse.Play();
}
