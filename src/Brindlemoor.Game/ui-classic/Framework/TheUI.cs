/*
 * Listens to the selection from OnCreate to OnDestroy and opens an older panel only when exactly
 * one object is selected. Conversions to the canvas itself go through rect, the box of its own
 * object, which OnCreate sets, so they must not be called earlier.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Sits on the classic canvas: opens the older panel for a selection, and converts points to the canvas.</summary>
public class TheUI : Component
{
    private static TheUI? instance;

    /// <summary>Shows <see cref="warning_text"/> for a moment.</summary>
    public FeedbackPlayer? warning;
    public Label? warning_text;
    public Label? build_text;

    private Box rect = null!;

    static TheUI() => Statics.OnReset(() => instance = null);

    public static TheUI? Get() => instance.OrNull();

    public void OnSelect()
    {
        // Hidden first, since doing it afterwards would close the panel just opened. With none or
        // several selected, all stay hidden.
        SelectPanel.HideAll();
        if (SelectableDeprecated.GetAllSelected() is [var only])
        {
            SelectPanel.Show(only);
        }
    }

    public void ShowWarning(string text)
    {
        warning_text?.Text = text;
        warning?.Play();
    }

    public void OnClickPause() => PauseMenu.Get()?.Show();

    public bool IsPanelOpened() => TechPanel.Get()?.IsVisible() == true || PauseMenu.Get()?.IsVisible() == true;

    public Vector2 GetCanvasSize()
    {
        rect.LayOutNow();
        return rect.ActualSize;
    }

    public Vector2 ScreenPointToCanvasPos(Vector2 pos) => rect.ToLocal(pos);

    public Vector2 ScreenPointToCanvasPos(Vector2 pos, Box localRect) => localRect.ToLocal(pos);

    /// <summary>
    /// Without a main camera the answer is zero, which a caller cannot tell from a real point.
    /// </summary>
    public Vector2 WorldToCanvasPos(Vector3 world) =>
        Camera.Main is { } camera ? ScreenPointToCanvasPos(camera.WorldToScreen(world)) : Vector2.Zero;

    protected override void OnCreate()
    {
        instance = this;
        rect = Box.Of(Owner);
        warning_text?.Text = "";
        build_text?.Enabled = false;
        SelectableDeprecated.onSelectAny += OnSelect;
    }

    /// <summary>
    /// The event is static and would otherwise go on calling a destroyed object.
    /// </summary>
    protected override void OnDestroy() => SelectableDeprecated.onSelectAny -= OnSelect;
}
