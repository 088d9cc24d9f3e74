/*
 * Shows a villager's portrait, name and level in one clickable row. The constructor builds the
 * children and subscribes to clicks once; UpdateData then swaps the content and the click action,
 * so a row can be reused for another villager.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>One villager in the labour pick. A click on one who cannot go only nudges the row.</summary>
public sealed class LaborPickRow : Element
{
    private const float PulseHoldMs = 200;

    private readonly VillagerPortrait _portrait;
    private readonly Label _name;
    private readonly IconLabel _level;
    private readonly ClassFlash _pulse;
    private Action? _onClick;

    public LaborPickRow()
    {
        AddClass("labor-pick-row");
        Add(new Element { Pickable = false }.WithClass("labor-pick-row__frame"));
        _portrait = Add(new VillagerPortrait { IntegerScale = false }.WithClass("labor-pick-row__portrait"));
        _name = Add(new Label { Pickable = false }.WithClass("labor-pick-row__name", "b1b"));
        var levelRow = Add(new Element { Pickable = false }.WithClass("labor-pick-row__level-row"));
        _level = levelRow.Add(new IconLabel().WithClass("labor-pick-row__level").ClickThrough());
        _level.Find("label")?.WithClass("b1b").RemoveClass("b2");
        _pulse = new ClassFlash(this, "labor-pick-row--pulse", PulseHoldMs);
        // Reads the field at the time of the click, so UpdateData can change the action without
        // subscribing again.
        On<ClickEvent>(_ => _onClick?.Invoke());
    }

    public void UpdateData(UITLaborPickPanel.CandidateData data, Action? onPick)
    {
        _portrait.SetSprite(data.Portrait);
        _name.Text = data.Name;
        // Overrides the flag in the incoming data, so the icon follows the text here whatever the
        // caller set.
        _level.UpdateData(data.Level with { IconFirst = false });
        // For an ineligible villager the click plays the pulse and onPick is never reached.
        _onClick = data.Eligible ? onPick : _pulse.Play;
        SetClass("labor-pick-row--ineligible", !data.Eligible);
    }
}
