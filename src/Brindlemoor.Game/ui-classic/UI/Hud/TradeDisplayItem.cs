using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>An icon of a trade display, with its scale and its place.</summary>
public readonly record struct TradeDisplayItemData(Sprite? Sprite, Vector2 Scale, Vector2 Position)
{
    public TradeDisplayItemData(Sprite? sprite)
        : this(sprite, Vector2.One, Vector2.Zero)
    {
    }
}

/// <summary>An icon of a trade display, which may be locked. It never fades.</summary>
public class TradeDisplayItem : PipPanel, IDataUI<TradeDisplayItemData>
{
    public Picture Icon = null!;

    public SmallButton? Button { get; private set; }

    public LockedFrame? LockedFrame { get; private set; }

    public virtual void UpdateData(TradeDisplayItemData data)
    {
        Icon.Sprite = data.Sprite;
        Icon.Transform.LocalScale = data.Scale.WithZ(1);
        Icon.Box.Offset = data.Position;
        Icon.Owner.Active = data.Sprite is not null;
    }

    public void UpdateLockedFrame(LockedFrameData data) => LockedFrame?.UpdateData(data);

    public bool IsLocked() => LockedFrame is { IsLive: true };

    protected override void OnCreate()
    {
        LockedFrame = GetInChildren<LockedFrame>(includeInactive: true);
        LockedFrame?.Owner.Active = false;
        Button = Get<SmallButton>();
    }
}
