/*
 * Turns a look, a tint and a control state into the box style that a picture paints. StyleOf picks
 * a base style, multiplies its fill by the tint and hands the result to InState, which shifts
 * colours and shadow for hover, press or disabling. The class keeps no state besides its shared
 * base styles.
 */
namespace Brindlemoor.Engine.Canvas;

/// <summary>What each <see cref="Look"/> is drawn as, in each state of its control.</summary>
internal static class Looks
{
    private const float Capsule = 1000;
    private const float ButtonRadius = 16;
    private const float ButtonShadow = 4;
    private const float HoverLightening = 0.3f;
    private const float PressDarkening = 0.12f;
    private const float DisabledFading = 0.7f;

    private static readonly BoxStyle ButtonStyle = Theme.Panel with
    {
        Fill = Theme.Cream,
        BorderWidth = Theme.CardBorderWidth,
        Radii = ButtonRadius,
        ShadowOffset = new Vector2(0, ButtonShadow),
    };

    private static readonly BoxStyle PillStyle = new()
    {
        Fill = Color.White,
        BorderColor = Theme.Ink,
        BorderWidth = Theme.CardBorderWidth,
        Radii = Capsule,
    };

    public static BoxStyle StyleOf(Look look, Color tint, ControlState state = ControlState.Normal)
    {
        // White fills stand for the picture's own colour, since white times the tint is the tint.
        // Outline starts from an empty fill, which stays empty when multiplied, so it carries the
        // tint on its border instead.
        var style = look switch
        {
            Look.Flat => new BoxStyle { Fill = Color.White },
            Look.Panel => Theme.Panel,
            Look.Card => Theme.Card,
            Look.Well => new BoxStyle { Fill = Theme.Track, Radii = Theme.CardCornerRadius },
            Look.Button => ButtonStyle,
            Look.Gold => ButtonStyle with { Fill = Theme.Gold },
            Look.Red => ButtonStyle with { Fill = Theme.Red },
            Look.Green => ButtonStyle with { Fill = Theme.Green },
            Look.Track => PillStyle with { Fill = Theme.Track },
            Look.Pill => PillStyle,
            Look.Outline => Theme.Card with { Fill = default, BorderColor = tint, BorderWidth = Theme.BorderWidth },
            Look.Scrim => new BoxStyle { Fill = Theme.Scrim },
            _ => default,
        };
        // Tinted before the state is applied, so that hovering judges the tinted colour: a Flat
        // whose tint has a blue of 0.2 lightens towards white, while an untinted one, at 1, shifts
        // towards gold.
        style.Fill *= tint;
        // A scrim may close its popup when clicked, but must not flicker as a button would.
        return look == Look.Scrim ? style : InState(style, state);
    }

    private static BoxStyle InState(BoxStyle style, ControlState state) => state switch
    {
        ControlState.Hovered => style with
        {
            Fill = Blend(style.Fill, IsPale(style.Fill) ? Theme.Gold : Color.White, HoverLightening),
        },
        ControlState.Pressed => style with
        {
            Fill = Blend(style.Fill, Theme.MutedInk, PressDarkening),
            ShadowOffset = Vector2.Zero,
        },
        ControlState.Disabled => style with
        {
            Fill = Blend(style.Fill, Theme.Track, DisabledFading),
            BorderColor = Blend(style.BorderColor, Theme.CardEdge, DisabledFading),
            ShadowColor = default,
        },
        _ => style,
    };

    // Cream cannot get any lighter, so it warms up instead.
    private static bool IsPale(Color color) => color.B > 0.7f;

    /// <summary>
    /// Lerp would mix alpha too; putting the old one back keeps an Outline's empty fill invisible
    /// when hovered or pressed.
    /// </summary>
    private static Color Blend(Color from, Color to, float share) => Color.Lerp(from, to, share) with { A = from.A };
}
