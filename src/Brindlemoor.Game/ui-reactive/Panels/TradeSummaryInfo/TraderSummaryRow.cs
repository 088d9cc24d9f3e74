/*
 * Shows one trader as a summary row, with its elements built once in the constructor and refilled
 * by UpdateData. The row may be given another trader's data later, so UpdateData sets every
 * changing part, including the click action and the glow that the base class handles.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A trader's face and name, and what they take for what they give.</summary>
public sealed class TraderSummaryRow : SummaryRowBase, IDataUI<TraderSummaryRowData>
{
    private readonly Element _portrait;
    private readonly Label _name;
    private readonly Element _buyGlyph;
    private readonly Element _sellGlyph;
    private readonly LockOverlay _lock;
    private readonly Pip _pip;

    public TraderSummaryRow()
    {
        AddClass("trade-summary-row--trader");
        Add(Part("frame"));
        _portrait = Add(Part("portrait"));
        _name = Add(new Label().WithClass("trade-summary-row__name", "b2"));
        var glyphs = Add(Part("glyphs"));
        _buyGlyph = glyphs.Add(Part("glyph").WithClass("trade-summary-row__glyph--buy"));
        glyphs.Add(Part("arrow"));
        _sellGlyph = glyphs.Add(Part("glyph").WithClass("trade-summary-row__glyph--sell"));
        _lock = Add(new LockOverlay());
        _pip = Add(new Pip());
    }

    public void UpdateData(TraderSummaryRowData data)
    {
        _portrait.Style.Image = data.Face;
        _name.Text = data.Name;
        _buyGlyph.Shown = data.ShowsBuyIcon;
        _buyGlyph.Style.Image = data.BuyIcon;
        _sellGlyph.Shown = data.ShowsSellIcon;
        _sellGlyph.Style.Image = data.SellIcon;
        SetGlow(data.Glow);
        SetClass(LockedClass, data.Lock.Locked);
        _lock.UpdateData(data.Lock);
        _pip.UpdateData(data.ShowPip);
        // Replaces the former action rather than adding to it, so a reused row acts for its
        // present trader alone.
        OnClick = data.OnClick;
        // The nudge is for a locked trader that can't be unlocked yet, where a click opens and
        // unlocks nothing.
        PulseOnTap = data.Lock.Locked && !data.CanUnlock;
    }
}
