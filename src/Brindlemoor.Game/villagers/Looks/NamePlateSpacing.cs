namespace Brindlemoor;

/// <summary>
/// Keeps the names of villagers who stand close together readable. Once a frame, after everyone has moved, the plates
/// are laid out from the front back, in the order opposite to the drawing's, so that a villager seen over another keeps
/// the name at her feet. A plate that would cover one already laid first steps aside, when half its width will do, and
/// else drops to just under the plate it would cover, further under its owner's feet. Boards such as a ghost's cost tag
/// are laid before all plates. The plate sits on its owner's object, unrotated and unscaled.
/// </summary>
public class NamePlateSpacing : Component
{
    /// <summary>The most times that a plate drops, so that in a crowd no name trails far from its owner.</summary>
    private const int MostDrops = 3;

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
        Laid.AddRange(ClearOfNames.Covered());
        foreach (var plate in Shown)
        {
            plate.Settle();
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

    private void Settle()
    {
        if (!_text.Enabled || string.IsNullOrEmpty(_text.Text))
        {
            Place();
            return;
        }
        var shift = Transform.LocalPosition - _home;
        var home = _text.Bounds;
        home = home with { X = home.X - shift.X, Y = home.Y - shift.Y };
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
        Laid.Add(place);
        Place(place.Min - home.Min);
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
