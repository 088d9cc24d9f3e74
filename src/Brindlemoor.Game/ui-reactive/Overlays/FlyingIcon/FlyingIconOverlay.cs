/*
 * Keeps one shared, unclickable layer over a root element and animates short-lived pictures on it.
 * Install must run before Spawn can succeed, and Uninstall takes the layer away again. Spawn turns
 * both screen points into document coordinates, adds a flyer centred on the start and hands it to
 * Fly. From there a callback on the flyer moves and shrinks it each frame until it removes itself,
 * so the caller has nothing to clean up.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>Flies pictures from one screen point to another, above everything else.</summary>
public static class FlyingIconOverlay
{
    // The classic flying icon's size on its reference canvas, which the overlay keeps at every width.
    private const float LegacyIconSize = 170;
    private const float CanvasReferenceWidth = 1920;
    private const float DefaultFlightSeconds = 1;
    private const float EndScale = 0.4f;

    private static Element? _layer;

    /// <summary>
    /// The layer is static and would outlive its document, so a reset of the statics has to forget
    /// it.
    /// </summary>
    static FlyingIconOverlay() => Statics.OnReset(() => _layer = null);

    /// <summary>
    /// Also false when a layer is still held but is no longer attached to a document.
    /// </summary>
    public static bool IsAvailable => _layer?.Document is not null;

    public static void Install(Element? root)
    {
        if (root is null)
        {
            CrashLog.Error("[FlyingIconOverlay.Install] illegal state: root is null");
            return;
        }
        // A second call replaces the reference without removing the earlier layer, so call
        // Uninstall in between.
        _layer = root.Add(new Element
        {
            Name = "flying-icon-layer",
            Pickable = false,
            Style = { Position = Position.Absolute, Left = 0, Top = 0, Right = 0, Bottom = 0 },
        });
    }

    /// <summary>Removes the layer, unless it belongs to another root than the one given.</summary>
    public static void Uninstall(Element? layerOwner)
    {
        // Comparing the parent lets an old owner shut down late without tearing down a layer that
        // a newer root has installed. Null skips that check and removes whichever layer is held.
        if (layerOwner is null || layerOwner == _layer?.Parent)
        {
            _layer?.RemoveFromParent();
            _layer = null;
        }
    }

    /// <summary>Launches a picture between two points in screen pixels, y up. False when it cannot be done now.</summary>
    public static bool Spawn(Sprite? icon, Vector2 startScreen, Vector2 endScreen, float flightSeconds)
    {
        // A zero or negative time would break the division in Fly, so the flight goes on with the
        // default second.
        if (flightSeconds <= 0)
        {
            CrashLog.Error(FormattableString.Invariant(
                $"[FlyingIconOverlay.Spawn] illegal state: flightSeconds={flightSeconds}, falling back to the default"));
            flightSeconds = DefaultFlightSeconds;
        }
        if (icon is null)
        {
            CrashLog.Error("[FlyingIconOverlay.Spawn] illegal state: icon sprite is null");
            return false;
        }
        // A root without a size can't place or scale the picture. This returns false without
        // logging, unlike the missing sprite.
        if (_layer?.Document is not { Root: { Width: > 0, Height: > 0 } } document)
        {
            return false;
        }
        var start = document.FromScreen(startScreen);
        // The size follows the root's width: 1920 gives 170 units, 960 gives 85.
        var flyer = _layer.Add(CreateFlyer(icon, start, document.Root.Width * LegacyIconSize / CanvasReferenceWidth));
        Fly(flyer, document.FromScreen(endScreen) - start, flightSeconds);
        return true;
    }

    private static Element CreateFlyer(Sprite icon, Vector2 center, float size) => new()
    {
        Name = "flying-icon",
        Pickable = false,
        Style =
        {
            Position = Position.Absolute,
            Left = center.X - size / 2,
            Top = center.Y - size / 2,
            Width = size,
            Height = size,
            Image = icon,
            ImageSize = ImageSize.Contain,
        },
    };

    private static void Fly(Element flyer, Vector2 way, float flightSeconds)
    {
        var elapsedSeconds = 0f;
        // The callback hangs on the flyer and keeps its own elapsed time, so several flights can
        // run at once.
        flyer.EveryFrame(elapsedMs =>
        {
            elapsedSeconds += elapsedMs / 1000;
            // The clamp makes a late frame land exactly on the end point instead of beyond it.
            var progress = Math.Clamp(elapsedSeconds / flightSeconds, 0, 1);
            // Cubing starts the flight slowly and ends it fast: at half time the picture has
            // covered 0.125 of the way and its scale is 0.925.
            var eased = progress * progress * progress;
            flyer.Style.Translate = way * eased;
            flyer.Style.Scale = new Vector2(float.Lerp(1, EndScale, eased));
            if (progress >= 1)
            {
                flyer.RemoveFromParent();
            }
        });
    }
}
