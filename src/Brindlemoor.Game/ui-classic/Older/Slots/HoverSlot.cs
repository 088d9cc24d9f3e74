/*
 * Tracks the pointer through the enter and exit events of UISlot, which OnCreate subscribes to.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>A slot that knows whether the pointer rests on it, and that can be highlighted and dimmed.</summary>
public abstract class HoverSlot : UISlot
{
    private const float DimmedAlpha = 0.5f;

    public Label title = null!;
    public Picture icon = null!;
    public Picture? highlight;
    public float hover_delay = 0.5f;

    private OpacityGroup? canvas_group;
    private bool hover;

    public bool IsHover() => hover;

    public void SetHighlight(bool active) => highlight?.Enabled = active;

    public void OnEnter(UISlot slot) => hover = true;

    public void OnExit(UISlot slot) => hover = false;

    /// <summary>
    /// Without an OpacityGroup on the object this does nothing.
    /// </summary>
    protected void SetDimmed(bool dimmed) => canvas_group?.Alpha = dimmed ? DimmedAlpha : 1;

    protected void ShowPlain(string name, Sprite? sprite)
    {
        title.WriteStored(name);
        icon.Sprite = sprite;
        Show();
        // Clears what the slot's former content left behind, so a caller must highlight or dim
        // after this, not before.
        SetHighlight(false);
        SetDimmed(false);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        canvas_group = Get<OpacityGroup>();
        onMouseEnter += OnEnter;
        onMouseExit += OnExit;
    }

    /// <summary>
    /// A slot switched off under the pointer may get no exit event, so the flag is cleared here.
    /// </summary>
    protected override void OnDisable() => hover = false;
}
