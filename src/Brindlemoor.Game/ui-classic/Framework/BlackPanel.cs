/*
 * Blanks the screen behind a line of text that ShowText sets before showing; Get returns the panel
 * created last, or null before one exists.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>A panel that covers the screen and shows one line of text.</summary>
public class BlackPanel : UIPanel
{
    private static BlackPanel? instance;

    public Label? text;

    static BlackPanel() => Statics.OnReset(() => instance = null);

    public static BlackPanel? Get() => instance.OrNull();

    public void ShowText(string text, bool instant = false)
    {
        this.text?.Text = text;
        Show(instant);
    }

    public override void Hide(bool instant = false)
    {
        // The words go at once, so any fade runs without them.
        base.Hide(instant);
        text?.Text = "";
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        text?.Text = "";
    }
}
