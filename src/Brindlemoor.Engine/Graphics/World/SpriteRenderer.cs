namespace Brindlemoor.Engine;

/// <summary>Shows a sprite at its object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite
    {
        get;
        set => Change(ref field, value);
    }

    public Color Tint { get; set; } = Color.White;

    public Material? Material { get; set; }

    /// <summary>Mirrors the sprite left to right, about its pivot.</summary>
    public bool FlipX
    {
        get;
        set => Change(ref field, value);
    }

    public bool FlipY
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Replaces the sprite's own pivot.</summary>
    public Vector2? Pivot
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>Replaces the sprite's own size, in cells. A sprite with a border is stretched as nine slices.</summary>
    public Vector2? Size
    {
        get;
        set => Change(ref field, value);
    }

    /// <summary>What the sprite covers in the object's own space. Flipping makes the width or height negative.</summary>
    private Rect Area
    {
        get
        {
            if (Sprite is null)
            {
                return default;
            }
            var size = (Size ?? Sprite.SizeInCells) * new Vector2(FlipX ? -1 : 1, FlipY ? -1 : 1);
            return new Rect(-(Pivot ?? Sprite.Pivot) * size, size);
        }
    }

    internal override Appearance? Appearance =>
        new(Transform.PlaneMatrix, Sprite, Area, Size, Tint, Material?.Color, Material?.Blueprint ?? false);

    protected override Rect MeasureBounds() => ToWorld(Area);

    protected override void Draw(WorldPainter painter)
    {
        if (Sprite is null)
        {
            return;
        }
        if (Size is not { } size || Sprite.Border == default)
        {
            painter.DrawSprite(Sprite, Area, Transform.PlaneMatrix, Tint, Material);
            return;
        }
        var (area, art) = (Area, Vector2.Abs(size) * Sprite.UnitsPerCell);
        var toLocal = new Matrix3x2(area.Width / art.X, 0, 0, -area.Height / art.Y, area.X, area.Y + area.Height);
        painter.Begin(toLocal * Transform.PlaneMatrix).DrawNineSlice(Sprite, new Rect(0, 0, art.X, art.Y), Tint);
        painter.End();
    }
}
