namespace Brindlemoor.Engine;

/// <summary>What a <see cref="Renderer"/> draws with, in world coordinates.</summary>
public sealed class WorldPainter
{
    private readonly SpriteBatch _batch = new();
    private Painter _painter = null!;
    private Matrix3x2 _worldToPixels;
    private int _canvasDepth;

    /// <summary>The part of the world in view. A renderer that covers much more should draw only this.</summary>
    public Rect View { get; private set; }

    public float PixelsPerCell { get; private set; }

    /// <summary>The sprites drawn since the frame began.</summary>
    public int SpritesDrawn => _batch.Drawn;

    /// <summary>Stretches a sprite over a rectangle of the world. Neighbouring rectangles meet without a seam.</summary>
    public void DrawSprite(Sprite sprite, Rect area, Color tint, Material? material = null) =>
        DrawSprite(sprite, area, Matrix3x2.Identity, tint, material);

    /// <summary>Draws a sprite at its natural size, with its pivot on the origin of another space.</summary>
    public void DrawSprite(Sprite sprite, in Matrix3x2 toWorld, Color tint, Material? material = null) =>
        DrawSprite(sprite, sprite.Bounds, toWorld, tint, material);

    /// <summary>Stretches a sprite over a rectangle of another space.</summary>
    public void DrawSprite(Sprite sprite, Rect area, in Matrix3x2 toWorld, Color tint, Material? material = null)
    {
        var color = Lighting.Lit((material is null ? tint : tint * material.Color).ToSkia());
        var placement = new Matrix3x2(area.Width, 0, 0, -area.Height, area.X, area.Y + area.Height)
            * toWorld * _worldToPixels;
        if (color.Alpha > 0 && placement.GetDeterminant() != 0)
        {
            _batch.Draw(sprite, PixelsPerCell / Sprite.UnitsPerCell, placement, color, material is { Blueprint: true });
        }
    }

    /// <summary>
    /// Lends a <see cref="Painter"/> for boxes and text, until <see cref="End"/>. Its y runs down, so
    /// <paramref name="toWorld"/> usually turns that axis over.
    /// </summary>
    public Painter Begin(in Matrix3x2 toWorld)
    {
        Flush();
        _painter.Save();
        _painter.Concat(toWorld * _worldToPixels);
        return _painter;
    }

    public void End()
    {
        _painter.Canvas.RestoreToCount(_canvasDepth);
        _painter.Reset(_painter.Canvas);
    }

    internal void StartFrame(Painter painter, Camera camera)
    {
        _painter = painter;
        _canvasDepth = painter.Canvas.SaveCount;
        View = camera.View;
        PixelsPerCell = camera.PixelsPerCell;
        _worldToPixels = Matrix3x2.CreateTranslation(-View.X, -View.Y - View.Height)
            * Matrix3x2.CreateScale(PixelsPerCell, -PixelsPerCell);
        _batch.Begin(painter.Canvas);
    }

    internal void Flush() => _batch.Flush();

    internal int AtlasPages => _batch.AtlasPages;
}
