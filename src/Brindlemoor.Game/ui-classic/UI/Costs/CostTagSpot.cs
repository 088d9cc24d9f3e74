using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>
/// Keeps the cost tag of a ghost whole in the window and out from under the interface. The tag stands just over the
/// ghost; where the window's edge or a piece of the interface would cut it there, it stands under the ghost, or else
/// beside it, the first of these that shows it whole, slid along the ghost as far as the window needs. Where none
/// does, as for a ghost held under a panel, it stays over the ghost, inside the window.
/// </summary>
public sealed class CostTagSpot : Component
{
    /// <summary>The room between the ghost's edge and the tag, in cells.</summary>
    public const float Gap = 0.1f;

    /// <summary>The room kept between the tag and the window's edge, in screen pixels.</summary>
    private const float Margin = 4;

    // Over, under, right of and left of the ghost, in the order tried.
    private static readonly Vector2[] Sides = [Vector2.UnitY, -Vector2.UnitY, Vector2.UnitX, -Vector2.UnitX];

    private Box _board = null!;

    /// <summary>The size in cells of the ghost, which holds the tag and stands centred on its footprint.</summary>
    public Vector2 Footprint { get; set; } = Vector2.One;

    protected override void OnCreate() => _board = Require<Box>();

    // After the camera has moved, and before the names of villagers make way for the tag.
    protected override void OnLateUpdate() => Settle();

    /// <summary>Puts the tag where it shows whole, for the ghost and the view as they are now.</summary>
    public void Settle()
    {
        if (Transform.Parent is not { } ghost || Camera.Main is not { } camera || ClearOfNames.TagsOn(_board) is not { } tag)
        {
            return;
        }
        var board = Transform.Position.XY();
        var window = new Rect(Margin, Margin, Screen.Width - (2 * Margin), Screen.Height - (2 * Margin));
        var pointer = PointerManager.Existing;
        Vector2? chosen = null;
        foreach (var side in Sides)
        {
            var place = Slide(Beside(side), side.X == 0 ? Vector2.UnitX : Vector2.UnitY);
            var shown = OnScreen(place);
            if (Inside(shown) && pointer?.CoverOver(shown) is null)
            {
                chosen = place;
                break;
            }
        }
        var position = chosen ?? Slide(Beside(Sides[0]), Vector2.One);
        if (position != board)
        {
            Transform.Position = position.WithZ(Transform.Position.Z);
        }

        // Where the board stands for its tags to lie on that side of the ghost, clear of it by the gap.
        Vector2 Beside(Vector2 side)
        {
            var reach = (Footprint / 2) + new Vector2(Gap) + (tag.Size / 2);
            return ghost.Position.XY() + (side * reach) - (tag.Center - board);
        }

        // The same place moved along the given axes as far as it takes to come inside the window.
        Vector2 Slide(Vector2 place, Vector2 axes)
        {
            var shown = OnScreen(place);
            var push = new Vector2(
                MathF.Max(0, window.X - shown.X) + MathF.Min(0, window.MaxX - shown.MaxX),
                MathF.Max(0, window.Y - shown.Y) + MathF.Min(0, window.MaxY - shown.MaxY));
            return place + (push * axes / camera.PixelsPerCell);
        }

        Rect OnScreen(Vector2 place)
        {
            var min = tag.Min - board + place;
            return Rect.Between(camera.WorldToScreen(min), camera.WorldToScreen(min + tag.Size));
        }

        bool Inside(Rect shown) =>
            shown.X >= window.X - 0.5f && shown.MaxX <= window.MaxX + 0.5f
            && shown.Y >= window.Y - 0.5f && shown.MaxY <= window.MaxY + 0.5f;
    }
}
