namespace Brindlemoor;

/// <summary>
/// Keeps the names of villagers who stand close together readable. Once a frame, after everyone has moved, the plates
/// are laid out from the front back, in the order opposite to the drawing's, so that a villager seen over another keeps
/// the name at her feet. A plate that would cover one already laid first steps aside, when half its width will do, and
/// else drops to just under the plate it would cover, further under its owner's feet. Boards such as a ghost's cost tag
/// are laid before all plates. A plate that the interface would cover then moves the least way out from under it, as
/// long as it stays by its owner, and is not shown where it cannot, as over a villager who stands under a panel: it is
/// never left half hidden. The plate sits on its owner's object, unrotated and unscaled.
/// </summary>
// After the camera has followed its rig, so that plates keep clear of the interface where this frame shows them.
[UpdateOrder(100)]
public class NamePlateSpacing : Component
{
    /// <summary>The most times that a plate drops, so that in a crowd no name trails far from its owner.</summary>
    private const int MostDrops = 3;

    /// <summary>The most that a plate rises to come out from under the interface, in cells: about its owner's height.</summary>
    private const float MostRise = 1;

    /// <summary>The most pieces of the interface that a plate steps out from under, one after the other.</summary>
    private const int MostSteps = 4;

    /// <summary>
    /// How far beyond the view plates and boards are laid out, in cells: further than a plate moves from its place, so
    /// that what lies out of sight changes nothing of what is seen.
    /// </summary>
    private const float Reach = 6;

    /// <summary>The least room between two plates, in cells, so that two names side by side do not read as one.</summary>
    private const float Gap = 0.1f;

    private static readonly List<NamePlateSpacing> Shown = [];
    private static readonly List<Rect> Laid = [];
    private static readonly Comparison<NamePlateSpacing> FrontFirst = CompareFrontFirst;
    private static long _arrangedFrame = -1;
    private static int _lastSerial;

    private WorldText _text = null!;
    private Vector3 _home;
    private int _serial;

    /// <summary>Whether what the plate stands for wants it shown; the plate still hides where the interface covers it.</summary>
    public bool IsWanted { get; set; } = true;

    static NamePlateSpacing() => Statics.OnReset(() =>
    {
        Shown.Clear();
        _arrangedFrame = -1;
    });

    /// <summary>Lays out every plate now; the game does it once a frame.</summary>
    internal static void Arrange()
    {
        Shown.RemoveAll(static plate => !plate.Exists() || !plate._text.Exists());
        Shown.Sort(FrontFirst);
        // The boards that names keep clear of are laid before any name.
        var near = Camera.Main is { } camera ? camera.View.Inflate(Reach) : (Rect?)null;
        ClearOfNames.Covered(Laid, near);
        foreach (var plate in Shown)
        {
            plate.Settle(near);
        }
        Laid.Clear();
    }

    protected override void OnCreate()
    {
        _text = Require<WorldText>();
        _home = Transform.LocalPosition;
        _serial = ++_lastSerial;
    }

    protected override void OnEnable() => Shown.Add(this);

    protected override void OnDisable() => Shown.Remove(this);

    protected override void OnLateUpdate()
    {
        if (_arrangedFrame != Clock.Frame)
        {
            _arrangedFrame = Clock.Frame;
            Arrange();
        }
    }

    private float HomeY => Transform.Position.Y - (Transform.LocalPosition.Y - _home.Y);

    // The world is drawn from the top of the map down and, at one height, the younger over the older.
    private static int CompareFrontFirst(NamePlateSpacing a, NamePlateSpacing b)
    {
        var (aY, bY) = (a.HomeY, b.HomeY);
        return aY != bY ? aY.CompareTo(bY)
            : a.Transform.Position.X != b.Transform.Position.X
                ? a.Transform.Position.X.CompareTo(b.Transform.Position.X)
            : b._serial.CompareTo(a._serial);
    }

    private void Settle(Rect? near)
    {
        if (!IsWanted || string.IsNullOrEmpty(_text.Text))
        {
            Show(IsWanted);
            Place();
            return;
        }
        var shift = Transform.LocalPosition - _home;
        var home = _text.Bounds;
        home = home with { X = home.X - shift.X, Y = home.Y - shift.Y };
        if (near is { } around && !home.Overlaps(around.Inflate(-Reach / 2)))
        {
            // Out of sight, where it meets nothing that is drawn.
            Show(true);
            Place();
            return;
        }
        var place = home;
        for (var drops = 0; drops < MostDrops && FirstCovered(place) is { } covered; drops++)
        {
            var aside = place with { X = covered.Center.X <= place.Center.X ? covered.MaxX : covered.X - place.Width };
            if (MathF.Abs(aside.X - place.X) <= place.Width / 2 && FirstCovered(aside) is null)
            {
                place = aside;
                break;
            }
            // Just under the plate that it would cover, so that a name dropped for a neighbour stays close to hers.
            place = place with { Y = covered.Y - place.Height };
        }
        if (ClearOfInterface(place) is not { } seen)
        {
            Show(false);
            Place();
            return;
        }
        Show(true);
        Laid.Add(seen);
        Place(seen.Min - home.Min);
    }

    /// <summary>
    /// Where a plate laid at a place of the world shows clear of the interface: moved the least way out from under each
    /// piece that covers it, up by no more than its owner's height, down by no more than its own and aside by no more
    /// than half its width, onto no plate laid before it; null where it cannot be.
    /// </summary>
    private static Rect? ClearOfInterface(Rect place)
    {
        if (Camera.Main is not { } camera || PointerManager.Existing is not { } pointer)
        {
            return place;
        }
        var home = Rect.Between(camera.WorldToScreen(place.Min), camera.WorldToScreen(place.Max));
        if (!home.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)))
        {
            return place;
        }
        var perCell = camera.PixelsPerCell;
        var gap = Gap * perCell;
        var seen = home;
        for (var step = 0; step < MostSteps; step++)
        {
            if (pointer.CoverOver(seen) is not { } cover)
            {
                return step == 0 ? place : InWorld(seen);
            }
            Rect? nearest = null;
            for (var side = 0; side < 4; side++)
            {
                var moved = side switch
                {
                    0 => seen with { Y = cover.MaxY + gap },
                    1 => seen with { Y = cover.Y - gap - seen.Height },
                    2 => seen with { X = cover.X - gap - seen.Width },
                    _ => seen with { X = cover.MaxX + gap },
                };
                var away = moved.Min - home.Min;
                var byOwner = away.Y <= MostRise * perCell && -away.Y <= home.Height && MathF.Abs(away.X) <= home.Width / 2;
                if (byOwner && (nearest is not { } so
                    || Vector2.DistanceSquared(moved.Min, seen.Min) < Vector2.DistanceSquared(so.Min, seen.Min))
                    && FirstCovered(InWorld(moved)) is null)
                {
                    nearest = moved;
                }
            }
            if (nearest is not { } next)
            {
                return null;
            }
            seen = next;
        }
        return null;

        Rect InWorld(Rect screen) => new(camera.ScreenToWorld(screen.Min), screen.Size / perCell);
    }

    private void Show(bool shown)
    {
        if (_text.Enabled != shown)
        {
            _text.Enabled = shown;
        }
    }

    /// <summary>The first plate laid so far that the given place would cover, grown by the gap kept around it.</summary>
    private static Rect? FirstCovered(Rect place)
    {
        foreach (var laid in Laid)
        {
            var kept = laid.Inflate(Gap);
            if (kept.Overlaps(place))
            {
                return kept;
            }
        }
        return null;
    }

    private void Place(Vector2 offset = default)
    {
        var position = _home + offset.WithZ();
        if (Transform.LocalPosition != position)
        {
            Transform.LocalPosition = position;
        }
    }
}
