namespace Brindlemoor.Engine.Elements;

/// <summary>How documents scale to the window. Documents that share one asset scale alike.</summary>
public sealed class DocumentSettings : Asset
{
    public ScaleMode ScaleMode { get; set; }

    /// <summary>Pixels for each unit at a constant pixel size.</summary>
    public float ScaleFactor { get; set; } = 1;

    public Vector2 ReferenceResolution { get; set; } = new(Theme.ReferenceWidth, Theme.ReferenceHeight);

    /// <summary>What scaling with the screen follows: the width at 0, the height at 1, the area at 0.5.</summary>
    public float Match { get; set; } = 0.5f;

    internal float Scale => ScaleMode == ScaleMode.ConstantPixelSize
        ? ScaleFactor
        : MathF.Pow(Screen.Width / ReferenceResolution.X, 1 - Match)
            * MathF.Pow(Screen.Height / ReferenceResolution.Y, Match);
}

public enum ScaleMode
{
    ConstantPixelSize,
    ScaleWithScreen,
}
