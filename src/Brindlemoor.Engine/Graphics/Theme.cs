namespace Brindlemoor.Engine;

/// <summary>The colours and measures that both interface toolkits share, so that they look like one.</summary>
public static class Theme
{
    public const float ReferenceWidth = 1920;
    public const float ReferenceHeight = 1080;

    public const float Spacing = 8;
    public const float BorderWidth = 4;
    public const float CornerRadius = 20;
    public const float CardBorderWidth = 3;
    public const float CardCornerRadius = 14;
    public const float ShadowDrop = 6;

    public const float BodyTextSize = 24;
    public const float HeadingTextSize = 30;
    public const float TitleTextSize = 40;

    public static readonly Color Ink = Color.Parse("#3d2b1f");
    public static readonly Color MutedInk = Color.Parse("#7d5636");
    public static readonly Color Parchment = Color.Parse("#f7ecd2");
    public static readonly Color Cream = Color.Parse("#fff8e7");
    public static readonly Color CardEdge = Color.Parse("#c3ac90");
    public static readonly Color Track = Color.Parse("#dcc79a");
    public static readonly Color Gold = Color.Parse("#f2c14e");
    public static readonly Color DarkGold = Color.Parse("#c9902c");
    public static readonly Color Red = Color.Parse("#d9483b");
    public static readonly Color Green = Color.Parse("#5da345");
    public static readonly Color Blue = Color.Parse("#4f8fc4");
    public static readonly Color Shadow = Color.Parse("#3d2b1f66");
    // Dark enough that a question on it is plainly the one thing to answer now.
    public static readonly Color Scrim = Color.Parse("#1c1209c2");

    public static readonly BoxStyle Panel = new()
    {
        Fill = Parchment,
        BorderColor = Ink,
        BorderWidth = BorderWidth,
        Radii = CornerRadius,
        ShadowColor = Shadow,
        ShadowOffset = new Vector2(0, ShadowDrop),
    };

    public static readonly BoxStyle Card = new()
    {
        Fill = Cream,
        BorderColor = CardEdge,
        BorderWidth = CardBorderWidth,
        Radii = CardCornerRadius,
    };

    public static readonly BoxStyle MainAction = Panel with { Fill = Gold };

    /// <summary>Pixels for each interface unit, chosen so that every window has the reference's area.</summary>
    public static float Scale => MathF.Sqrt(Screen.Width * Screen.Height / (ReferenceWidth * ReferenceHeight));

    /// <summary>The window's size in interface units.</summary>
    public static Vector2 ScreenSize => new Vector2(Screen.Width, Screen.Height) / Scale;
}
