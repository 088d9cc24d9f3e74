/*
 * Draws an endless run of spark bursts on a layer that ignores the pointer. The constructor starts
 * all the timers: two opening bursts, then one at each repeat interval. A burst creates its dots
 * as child elements, gives each a direction and distance, and starts a frame callback that moves
 * them through Fly until the flight time is over. A flight (900 ms) outlasts the interval (700
 * ms), so bursts overlap; each therefore keeps its own spark array and elapsed time in its
 * closure.
 */
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A layer that fills its parent and bursts into coloured sparks for as long as it is in a document.</summary>
internal sealed class Fireworks : Element
{
    private const float BurstIntervalMs = 700;
    private const int DotsPerBurst = 12;
    /// <summary>
    /// One dot in this many takes SparkleColor: with 12 dots, those at index 3, 7 and 11.
    /// </summary>
    private const int DotsPerSparkle = 4;
    private const float FlightMs = 900;
    private const float MinRadius = 80;
    private const float MaxRadius = 150;
    private const float MinDotSize = 7;
    private const float MaxDotSize = 12;
    private const float DotEndScale = 0.35f;
    private const float GravityPx = 30;
    /// <summary>
    /// A fraction of the gap between neighbouring dots, not radians. With 12 dots the gap is 30°,
    /// so a dot strays at most 10.5° and neighbours stay at least 9° apart.
    /// </summary>
    private const float AngleJitter = 0.35f;

    private static readonly float[] OpeningBurstsMs = [250, 500];
    /// <summary>
    /// Fractions of the layer's width and height, so burst centres follow its size.
    /// </summary>
    private static readonly Vector2 SkyMin = new(0.18f, 0.1f);
    private static readonly Vector2 SkyMax = new(0.82f, 0.5f);
    private static readonly Color SparkleColor = Color.FromBytes(255, 244, 214);
    private static readonly Color[] BurstColors =
    [
        Color.FromBytes(255, 213, 79),
        Color.FromBytes(239, 83, 80),
        Color.FromBytes(77, 208, 225),
        Color.FromBytes(174, 213, 129),
        Color.FromBytes(186, 104, 200),
        Color.FromBytes(255, 183, 77),
    ];

    // A source of its own, so that how long the player watches does not change the village's luck.
    private readonly RandomSource _random = new((ulong)Clock.Frame);

    public Fireworks()
    {
        Name = "fireworks-layer";
        Pickable = false;
        AddClass("fireworks");
        foreach (var delayMs in OpeningBurstsMs)
        {
            After(delayMs, Burst);
        }
        Every(BurstIntervalMs, Burst);
    }

    private void Burst()
    {
        // Without a positive size there is no sky to place a centre in, so this burst is skipped.
        // Written as a negation, the test also rejects NaN.
        if (!(Width > 0 && Height > 0))
        {
            return;
        }
        var centre = new Vector2(Width * _random.Range(SkyMin.X, SkyMax.X), Height * _random.Range(SkyMin.Y, SkyMax.Y));
        var color = BurstColors[_random.Range(0, BurstColors.Length)];
        var sparks = new Spark[DotsPerBurst];
        for (var i = 0; i < sparks.Length; i++)
        {
            var dot = AddDot(centre, (i + 1) % DotsPerSparkle == 0 ? SparkleColor : color);
            var (sin, cos) = MathF.SinCos((i + _random.Range(-AngleJitter, AngleJitter)) * MathF.Tau / DotsPerBurst);
            sparks[i] = new Spark(dot, new Vector2(cos, sin) * _random.Range(MinRadius, MaxRadius));
        }
        var elapsedMs = 0f;
        // The call that brings elapsedMs to FlightMs also passes t >= 1, so Fly removes the dots
        // in the same call that fulfils the Until condition.
        EveryFrame(deltaMs => Fly(sparks, (elapsedMs += deltaMs) / FlightMs)).Until(() => elapsedMs >= FlightMs);
    }

    private Element AddDot(Vector2 centre, Color color)
    {
        var size = _random.Range(MinDotSize, MaxDotSize);
        var dot = Add(new Element { Pickable = false }.WithClass("fireworks__dot"));
        dot.Style.Left = centre.X - size / 2;
        dot.Style.Top = centre.Y - size / 2;
        dot.Style.Width = size;
        dot.Style.Height = size;
        dot.Style.Radii = new CornerRadii(size / 2);
        dot.Style.BackgroundColor = color;
        return dot;
    }

    private static void Fly(Spark[] sparks, float t)
    {
        // Fast at first, then slowing: at t = 0.5 a dot has covered 0.875 of its reach, fallen 7.5
        // px and still has opacity 0.75.
        var eased = 1 - MathF.Pow(1 - t, 3);
        foreach (var (dot, reach) in sparks)
        {
            if (t >= 1)
            {
                dot.RemoveFromParent();
                continue;
            }
            dot.Style.Translate = reach * eased + new Vector2(0, GravityPx * t * t);
            dot.Style.Opacity = 1 - t * t;
            dot.Style.Scale = new Vector2(float.Lerp(1, DotEndScale, eased));
        }
    }

    /// <summary>
    /// Reach is the dot's full travel from the burst's centre, before the fall is added.
    /// </summary>
    private readonly record struct Spark(Element Dot, Vector2 Reach);
}
