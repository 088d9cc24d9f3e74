/*
 * Builds the away badge once per row and keeps its text counting down while the villager is
 * absent. OnCreate calls BuildAwayBadge, UpdateData calls RenderAwayBadge, and the countdown stops
 * and resumes as the row is disabled and enabled. For that, the subscription and its deadline are
 * held apart: stopping disposes the first and keeps the second.
 */
using Brindlemoor.Engine.Canvas;
using R3;

namespace Brindlemoor;

// While the villager is on a journey, a badge covers the toggles and counts down to the return.
public sealed partial class AssignmentItem
{
    private const float BadgeTextInset = 24;

    private static readonly Color AwayBadgeWashColor = Color.Parse("#c3ac90d1");
    private static readonly Color AwayBadgeTextColor = Color.Parse("#2d2622");

    private Box _awayBadge = null!;
    private Label _awayBadgeText = null!;
    private IDisposable? _awayCountdown;
    /// <summary>
    /// The deadline of the latest countdown, or 0 while the villager is present. OnEnable resumes
    /// from it.
    /// </summary>
    private double _awayDeadline;

    /// <summary>
    /// The badge takes its horizontal place and width from the toggle group, but its vertical
    /// anchors of 0 and 1 stretch it over the full height of the row.
    /// </summary>
    private void BuildAwayBadge()
    {
        var band = Box.Of(TaskToggleGroup.Owner);
        _awayBadge = Box.Create("AwayBadge", Transform);
        _awayBadge.Floating = true;
        _awayBadge.AnchorMin = band.AnchorMin with { Y = 0 };
        _awayBadge.AnchorMax = band.AnchorMax with { Y = 1 };
        _awayBadge.Pivot = band.Pivot with { Y = 0.5f };
        _awayBadge.Offset = band.Offset with { Y = 0 };
        _awayBadge.Width = band.Width;
        _awayBadge.Margin = band.Margin;

        Box.Create("Wash", _awayBadge.Transform, Anchor.Fill).Owner
            .Add(new Picture { Look = Look.Flat, Color = AwayBadgeWashColor, Radius = Theme.CardCornerRadius });
        _awayBadgeText = Box.Create("Label", _awayBadge.Transform, Anchor.MiddleRow).Owner.Add(new Label
        {
            Style = NameText.Style,
            Size = NameText.Size,
            Color = AwayBadgeTextColor,
            Shrink = false,
            Padding = new(BadgeTextInset, 0, 0, 0),
        });
        _awayBadge.Owner.Active = false;
    }

    private void RenderAwayBadge(Colonist villager, bool present)
    {
        _awayBadge.Owner.Active = !present;
        if (present)
        {
            StopAwayCountdown();
            // Otherwise OnEnable would start a countdown for a villager who is already back.
            _awayDeadline = 0;
            return;
        }
        if (villager.ReturnsAtRealTime is { } deadline)
        {
            StartAwayCountdown(deadline);
        }
        else
        {
            CrashLog.Error(
                $"[AssignmentItem.RenderAwayBadge] illegal state: {NameText.Text} is absent with no ReturnsAtRealTime");
        }
        AlignBadgeTextToName();
    }

    private void StartAwayCountdown(double deadline)
    {
        // The jobs panel updates its rows again and again, so a countdown that already runs to
        // this deadline is left alone instead of being subscribed anew. A changed deadline
        // replaces it.
        if (_awayCountdown is not null && deadline == _awayDeadline)
        {
            return;
        }
        StopAwayCountdown();
        _awayDeadline = deadline;
        if (!TheGame.Get().Exists())
        {
            CrashLog.Error($"[AssignmentItem.StartAwayCountdown] illegal state: no TheGame for {NameText.Text}");
            return;
        }
        _awayCountdown = TheGame.Get().RealTime
            .SecondsRemaining(deadline)
            .Subscribe(seconds => _awayBadgeText.Text = PanelParts.AwayText(seconds));
    }

    private void StopAwayCountdown()
    {
        _awayCountdown?.Dispose();
        _awayCountdown = null;
    }

    /// <summary>
    /// Sets the countdown level with the villager's name and gives it the same height.
    /// </summary>
    private void AlignBadgeTextToName()
    {
        // The sizes and positions read below come from the layout, which may be out of date when
        // the badge has just been switched on.
        _awayBadge.LayOutNow();
        var name = Box.Of(NameText.Owner);
        var label = Box.Of(_awayBadgeText.Owner);
        label.Height = name.ActualSize.Y;
        // The name is not a child of the badge, so its centre is converted from world to badge
        // coordinates.
        label.Offset = new(0, _awayBadge.ToLocal(name.WorldCentre).Y);
    }
}
