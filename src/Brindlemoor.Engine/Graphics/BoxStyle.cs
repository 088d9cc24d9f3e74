namespace Brindlemoor.Engine;

/// <summary>The look of a rounded box. Its border lies inside its rectangle; what is left unset is not drawn.</summary>
public record struct BoxStyle
{
    public Color Fill { get; set; }

    public Color BorderColor { get; set; }

    public float BorderWidth { get; set; }

    public CornerRadii Radii { get; set; }

    public Color ShadowColor { get; set; }

    /// <summary>How far right and down the hard shadow falls.</summary>
    public Vector2 ShadowOffset { get; set; }
}

/// <summary>How round each corner of a box is. A single number stands for all four.</summary>
public readonly record struct CornerRadii(float TopLeft, float TopRight, float BottomRight, float BottomLeft)
{
    public CornerRadii(float all)
        : this(all, all, all, all)
    {
    }

    public static implicit operator CornerRadii(float all) => new(all);
}
