/*
 * Shows a lock icon and a reason while the data says locked, and hides itself otherwise.
 * UpdateData sets the icon, its wiggle and the click, and hands the text to SetReason, which uses
 * either the plain label with a size fit or a row of words and sprites made on first need. If the
 * markup can't be cloned, the fields stay null and updates do nothing.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Whether something is locked, why, and what a click on the lock does.</summary>
public readonly record struct LockOverlayData(bool Locked, string? Reason, bool IndicateUnlockable, Action? OnClick);

/// <summary>Covers a cell or a row with a lock and its reason. Without an action, clicks pass through it.</summary>
public sealed class LockOverlay : ViewBase<LockOverlayData>
{
    private const float WiggleHalfCycleMs = 600;
    private const float ReasonMinFontSize = 14.4f;

    private readonly Element? _icon;
    private readonly Label? _reason;
    private readonly Button? _click;
    private readonly ClassPulse? _wiggle;
    private readonly TextFit? _reasonFit;
    private Element? _reasonRich;

    public LockOverlay()
    {
        AddClass("lock-overlay");
        // Leaves the inner button as the part that takes clicks; UpdateData hides that button when
        // there is no action.
        Pickable = false;
        if (!this.CloneMarkup("Components/LockOverlay/LockOverlay"))
        {
            return;
        }
        _icon = Require<Element>("icon");
        _reason = Require<Label>("reason");
        _click = Require<Button>("click");
        _click.ContainClicks();
        _wiggle = new ClassPulse(_icon, "lock-overlay__icon--wiggle", WiggleHalfCycleMs);
        _reasonFit = new TextFit(_reason, ReasonMinFontSize);
    }

    /// <summary>
    /// A missing sprite is logged but does not stop the call, so the result can be null.
    /// </summary>
    public static Sprite? GetIcon(bool unlockable)
    {
        var (locked, unlocked) = (ChromeIcons.Find(ChromeIcons.Locked), ChromeIcons.Find(ChromeIcons.Unlocked));
        if (locked is null || unlocked is null)
        {
            CrashLog.Error(
                $"[LockOverlay.GetIcon] lock sprites iconsYellowNoBG_0/_1 not found at Resources/{ChromeIcons.SheetPath}");
        }
        return unlockable ? unlocked : locked;
    }

    public override void UpdateData(LockOverlayData data)
    {
        if (_icon is null || _reason is null)
        {
            return;
        }
        Shown = data.Locked;
        _wiggle?.SetRunning(data.Locked && data.IndicateUnlockable);
        // Stopped on each update, as the label may be about to hide or change its text; SetReason
        // starts it again for plain text only.
        _reasonFit?.Stop();
        if (!data.Locked)
        {
            return;
        }
        _icon.Style.Image = GetIcon(data.IndicateUnlockable);
        SetReason(_reason, data.Reason ?? "");
        SetClass("lock-overlay--unlockable", data.IndicateUnlockable);
        _click?.Shown = data.OnClick is not null;
        _click?.SetClick(data.OnClick);
    }

    /// <summary>
    /// The row copies the label's classes to share its styling and goes in right after it, so it
    /// takes the label's place in the layout. The label must already have a parent.
    /// </summary>
    private static Element CreateRichReason(Label label)
    {
        var row = new Element { Pickable = false }.WithClass([.. label.Classes, "lock-overlay__reason--rich"]);
        var parent = label.Parent!;
        parent.Insert(parent.IndexOf(label) + 1, row);
        return row;
    }

    private void SetReason(Label label, string reason)
    {
        var hasIcons = reason.Contains(SpriteTags.Opening, StringComparison.Ordinal);
        // At most one of the two shows: an empty reason hides both, text without a sprite tag uses
        // the label, and text with one uses the row.
        label.Shown = reason != "" && !hasIcons;
        _reasonRich?.Shown = hasIcons;
        if (hasIcons)
        {
            _reasonRich ??= CreateRichReason(label);
            SpriteTags.Fill(
                _reasonRich, reason, SpriteTags.Words, "lock-overlay__reason-word", "lock-overlay__reason-icon");
        }
        else if (label.Shown)
        {
            label.Text = reason;
            _reasonFit?.Start();
        }
    }
}
