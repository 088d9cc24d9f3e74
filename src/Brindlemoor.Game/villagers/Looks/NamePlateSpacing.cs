namespace Brindlemoor;

/// <summary>
/// Keeps the names of villagers who stand close together readable. Once a frame, after everyone has moved, the plates
/// are laid out from the front back, in the order opposite to the drawing's, so that a villager seen over another keeps
/// the name at her feet. A plate that would cover one already laid first steps aside, when half its width will do, and
/// else drops to just under the plate it would cover, further under its owner's feet. Boards such as a ghost's cost tag
/// are laid before all plates. A plate that the interface would cover then moves the least way out from under it, as
/// long as it stays by its owner, and is not shown where it cannot, as over a villager who stands under a panel: it is
/// never left half hidden. A plate that had to drop, or found no way out from under the interface, takes the nearest
/// place to its own that is clear of both, beside or over the plate in its way, so that a villager in sight keeps her
/// name close by. The plate sits on its owner's object, unrotated and unscaled.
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

    /// <summary>The most that a plate moves aside to find a place nearer its owner than under a neighbour's, in cells.</summary>
    private const float MostAside = 1;

    /// <summary>The most places that a plate tries when it looks for one nearer its owner.</summary>
    private const int MostTries = 24;

    /// <summary>The least room between two plates, in cells, so that two names side by side do not read as one.</summary>
    private const float Gap = 0.1f;

    private static readonly List<NamePlateSpacing> Shown = [];
    private static readonly List<Rect> Laid = [];
    private static readonly List<(Rect Place, Vector2 Start)> Tried = [];
    private static readonly Comparison<NamePlateSpacing> FrontFirst = CompareFrontFirst;
    private static long _arrangedFrame = -1;
    private static int _lastSerial;

    private WorldText _text = null!;
    private Vector3 _home;
    private int _serial;

    /// <summary>How far the plate stands from its own place, in cells, to keep clear of what is around it.</summary>
    internal Vector2 Moved => (Transform.LocalPosition - _home).XY();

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
        var dropped = false;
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
            dropped = true;
        }
        var seen = ClearOfInterface(place);
        // A name dropped under a neighbour's, or hidden where it fell, may find a place nearer its owner: beside the
        // neighbour's name, or over it where the interface lies below.
        if ((dropped || seen is null) && NearestClear(home) is { } nearer
            && (seen is not { } so || Vector2.DistanceSquared(nearer.Min, home.Min) < Vector2.DistanceSquared(so.Min, home.Min)))
        {
            seen = nearer;
        }
        if (seen is not { } shown)
        {
            Show(false);
            Place();
            return;
        }
        Show(true);
        Laid.Add(shown);
        Place(shown.Min - home.Min);
    }

    /// <summary>
    /// The place nearest a plate's own that covers no plate laid before it and that the interface leaves whole in sight;
    /// null where there is none. It is looked for on each of the four sides of each plate and piece of the interface in
    /// the way: beside a plate by no more than a cell, over it by no more than its owner's height and under it by no
    /// more than three plates; out from under the interface only as far as <see cref="ClearOfInterface"/> goes from
    /// where the plates left it, so that a name does not show away from an owner whom the interface hides.
    /// </summary>
    private static Rect? NearestClear(Rect home)
    {
        Tried.Clear();
        Tried.Add((home, home.Min));
        Rect? nearest = null;
        for (var i = 0; i < Tried.Count && i < MostTries; i++)
        {
            var (place, start) = Tried[i];
            if (nearest is { } so && Vector2.DistanceSquared(place.Min, home.Min) >= Vector2.DistanceSquared(so.Min, home.Min))
            {
                continue;
            }
            var plate = FirstCovered(place);
            if ((plate ?? InterfaceOver(place)) is not { } way)
            {
                nearest = place;
                continue;
            }
            // The side that it leans to first, so that of two as near the name keeps to that side.
            var right = way.Center.X <= place.Center.X;
            Try(place with { X = right ? way.MaxX : way.X - place.Width });
            Try(place with { X = right ? way.X - place.Width : way.MaxX });
            Try(place with { Y = way.Y - place.Height });
            Try(place with { Y = way.MaxY });

            void Try(Rect moved)
            {
                var (fromHome, fromStart) = (moved.Min - home.Min, moved.Min - start);
                var byOwner = fromHome.Y <= MostRise && (plate is not null
                    ? MathF.Abs(fromHome.X) <= MostAside && -fromHome.Y <= MostDrops * (home.Height + Gap)
                    : MathF.Abs(fromStart.X) <= home.Width / 2 && -fromStart.Y <= home.Height);
                if (!byOwner)
                {
                    return;
                }
                foreach (var (tried, _) in Tried)
                {
                    if (Vector2.DistanceSquared(tried.Min, moved.Min) < 1e-6f)
                    {
                        return;
                    }
                }
                Tried.Add((moved, plate is not null ? moved.Min : start));
            }
        }
        return nearest;
    }

    /// <summary>The piece of the interface over a place of the world, as a rectangle of the world grown by the gap; null where none is.</summary>
    private static Rect? InterfaceOver(Rect place)
    {
        if (Camera.Main is not { } camera || PointerManager.Existing is not { } pointer)
        {
            return null;
        }
        var seen = Rect.Between(camera.WorldToScreen(place.Min), camera.WorldToScreen(place.Max));
        if (!seen.Overlaps(new Rect(0, 0, Screen.Width, Screen.Height)) || pointer.CoverOver(seen) is not { } cover)
        {
            return null;
        }
        return new Rect(camera.ScreenToWorld(cover.Min), cover.Size / camera.PixelsPerCell).Inflate(Gap);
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
