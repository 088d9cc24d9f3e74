using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A villager's figure as large as its box allows, framed on the figure and not on the space around it.</summary>
public sealed class VillagerPortrait : Element
{
    private const float SmallestScale = 0.01f;

    private Sprite? _sprite;
    private bool _relayoutPending;

    public VillagerPortrait()
    {
        AddClass("villager-portrait");
        Pickable = false;
        On<GeometryChangedEvent>(_ => Relayout());
    }

    /// <summary>Scales by whole numbers only, which keeps pixel art crisp.</summary>
    public bool IntegerScale
    {
        get;
        set
        {
            if (field != value)
            {
                field = value;
                Relayout();
            }
        }
    } = true;

    public void SetSprite(Sprite? sprite)
    {
        if (sprite is null || sprite != _sprite)
        {
            Style.Image = _sprite = sprite;
            Relayout();
        }
    }

    private void Relayout()
    {
        if (_sprite is null)
        {
            return;
        }
        // Without a size there is nothing to frame: try once more on the next tick, and then on the change of geometry
        // that gives it one. The retry stays marked until a size is found, so a box that never gets one costs nothing.
        var box = ContentBox.Size;
        var hasSize = box.X > 0 && box.Y > 0;
        Style.Visibility = hasSize ? null : Visibility.Hidden;
        if (!hasSize)
        {
            if (!_relayoutPending)
            {
                _relayoutPending = true;
                NextTick(Relayout);
            }
            return;
        }
        _relayoutPending = false;
        if (FigureBounds.Of(_sprite) is not { } figure)
        {
            Style.ImageSize = ImageSize.Contain;
            Style.ImagePosition = Offset.Center;
            return;
        }
        var fit = MathF.Min(box.X / figure.Width, box.Y / figure.Height);
        var scale = IntegerScale ? MathF.Max(MathF.Floor(fit), 1) : MathF.Max(fit, SmallestScale);
        Style.ImageSize = ImageSize.Pixels(_sprite.Size.X * scale, _sprite.Size.Y * scale);
        Style.ImagePosition = box / 2 - figure.Center * scale;
    }
}
