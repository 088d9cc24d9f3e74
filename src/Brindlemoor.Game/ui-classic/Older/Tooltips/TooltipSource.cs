namespace Steadfold;

/// <summary>Something that opens the tooltip box once the pointer has rested on it. Touch play has no tooltips.</summary>
public abstract class TooltipSource : Component
{
    public string title = "";
    public string desc = "";
    public Sprite? icon;
    public float delay = 0.5f;
    public int text_size = 22;
    public int width = 350;
    public int height = 140;

    private bool hover;
    private float timer;

    public bool IsHover() => hover;

    protected abstract void ShowIn(TooltipBox box);

    protected void SetHover(bool hover) => (this.hover, timer) = (hover, 0);

    protected override void OnUpdate()
    {
        if (hover && !TheGame.IsMobile() && TooltipBox.Get() is { } box && (timer += Clock.Delta) > delay)
        {
            ShowIn(box);
            box.SetSize(width, height, text_size);
        }
    }

    protected override void OnDisable() => hover = false;
}
