using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>The base of every classic panel: it is visible or hidden, and its opacity group fades to match.</summary>
public class UIPanel : Component
{
    /// <summary>A speed below this means no fade, and an alpha below it means gone.</summary>
    private const float Negligible = 0.01f;

    public float display_speed = 5;
    public float hide_speed = 5;
    public bool InitialVisibily = true;

    /// <summary>Hiding switches the object off, instead of only its input.</summary>
    public bool ToggleActiation;

    public readonly Signal onShow = new();
    public readonly Signal onHide = new();
    public readonly Signal onAfterHide = new();

    /// <summary>Null when the object has none, and in a subclass that replaces the creation hook.</summary>
    protected OpacityGroup? canvas_group;
    protected bool visible;

    private bool afterHideCalled;

    public virtual void Toggle(bool instant = false) => SetVisible(!visible, instant);

    public virtual void Show(bool instant = false)
    {
        visible = true;
        afterHideCalled = false;
        SetPresent(true);
        if (instant || display_speed < Negligible)
        {
            canvas_group?.Alpha = 1;
        }
        onShow.Raise();
    }

    public virtual void Hide(bool instant = false)
    {
        visible = false;
        var atOnce = instant || hide_speed < Negligible;
        if (atOnce)
        {
            canvas_group?.Alpha = 0;
        }
        onHide.Raise();
        if (atOnce)
        {
            FinishHiding();
        }
    }

    public virtual void AfterHide()
    {
        onAfterHide.Raise();
        SetPresent(false);
    }

    public void SetVisible(bool visi, bool instant = false)
    {
        if (visi && !visible)
        {
            Show(instant);
        }
        else if (!visi && visible)
        {
            Hide(instant);
        }
    }

    public bool IsVisible() => visible;

    public bool IsFullyVisible() => visible && GetAlpha() > 1 - Negligible;

    public float GetAlpha() => canvas_group?.Alpha ?? (visible ? 1 : 0);

    /// <summary>Hides the panel and destroys it at the end of this frame, without waiting for the fade.</summary>
    public void HideThenDestory()
    {
        onHide.Add(Owner.Destroy);
        Hide();
    }

    protected override void OnCreate()
    {
        canvas_group = Get<OpacityGroup>();
        SetVisible(InitialVisibily, instant: true);
    }

    protected override void OnUpdate()
    {
        if (!canvas_group.Exists())
        {
            return;
        }
        canvas_group.Alpha += (visible ? display_speed : -hide_speed) * Clock.Delta;
        if (!visible && canvas_group.Alpha < Negligible)
        {
            FinishHiding();
        }
    }

    private void FinishHiding()
    {
        if (!afterHideCalled)
        {
            afterHideCalled = true;
            AfterHide();
        }
    }

    private void SetPresent(bool present)
    {
        if (ToggleActiation)
        {
            Owner.Active = present;
        }
        else if (canvas_group.Exists())
        {
            canvas_group.Interactable = present;
            canvas_group.BlocksPointer = present;
        }
    }
}
