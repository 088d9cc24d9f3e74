/*
 * Draws the modal field and finds which button lies under the pointer. The scrim is drawn in
 * screen units, the rest in interface units around the middle of the window. ShowText refreshes
 * the line and caret positions that Draw then reads, so it must follow each change of the editor
 * or the composition.
 */
namespace Brindlemoor.Engine;

internal sealed partial class ModalTextField
{
    private const float TextInset = 24;
    private const float CaretWidth = 3;
    private const float CaretHeight = 48;
    private const float BlinkSeconds = 1;
    private const float PlaceholderOpacity = 0.5f;

    // In interface units from the middle of the window.
    private static readonly Rect Panel = new(-400, -176, 800, 272);
    private static readonly Rect Field = new(-360, -136, 720, 88);
    /// <summary>
    /// Drawing and ChoiceAt share these boxes, so moving a button moves the area that answers to
    /// it.
    /// </summary>
    private static readonly Rect CancelButton = new(-360, -16, 344, 72);
    private static readonly Rect ConfirmButton = new(16, -16, 344, 72);

    private static readonly TextStyle Typed = new()
    {
        Size = Theme.TitleTextSize,
        Wrap = false,
        Rich = false,
    };

    private static readonly TextStyle Label = new()
    {
        Size = Theme.HeadingTextSize,
        Align = TextAlign.Center,
        VerticalAlign = VerticalAlign.Middle,
    };

    private readonly TextLayout _placeholder = new(request.Placeholder, Typed with { Color = Theme.MutedInk });
    private readonly TextLayout _line = new("", Typed);
    private readonly TextLayout _cancelLabel = new(Host.Current.Strings.Get("text_entry/cancel"), Label);
    private readonly TextLayout _confirmLabel = new(Host.Current.Strings.Get("text_entry/confirm"), Label);
    private float _compositionX;
    private float _caretX;
    private double _blinkStart = Clock.Elapsed;

    public void Draw(Painter painter)
    {
        painter.FillRect(new Rect(0, 0, Screen.Width, Screen.Height), Theme.Scrim);
        painter.Save();
        painter.Scale(Theme.Scale);
        painter.Translate(Theme.ScreenSize / 2);
        painter.DrawBox(Panel, Theme.Panel);
        DrawButton(painter, Choice.Cancel, CancelButton, Theme.Panel with { Fill = Theme.Cream }, _cancelLabel);
        DrawButton(painter, Choice.Confirm, ConfirmButton, Theme.MainAction, _confirmLabel);
        painter.DrawBox(Field, Theme.Card);
        // The line goes last, because its clip, shift and opacity stay on the painter until
        // Restore.
        DrawLine(painter);
        painter.Restore();
    }

    private static Choice ChoiceAt(Vector2 screen)
    {
        // Pointer heights grow upwards and panel heights downwards, hence the swapped subtraction.
        // At scale 1 in a 1920 by 1080 window, (1100, 520) becomes (140, 20), which is on the
        // confirm button.
        var point = new Vector2(screen.X - (Screen.Width / 2f), (Screen.Height / 2f) - screen.Y) / Theme.Scale;
        return ConfirmButton.Contains(point) ? Choice.Confirm
            : CancelButton.Contains(point) ? Choice.Cancel
            : Choice.None;
    }

    private void ShowText()
    {
        var beforeCaret = _editor.Text[.._editor.Caret];
        // The composition is shown at the caret without entering the editor: "abcd" with the caret
        // at 2 and "xy" in composition shows "abxycd". The line must be set before EndOf, which
        // reads it.
        _line.Text = _editor.Text.Insert(_editor.Caret, _composition);
        _compositionX = EndOf(beforeCaret);
        _caretX = EndOf(beforeCaret + _composition);
        // Restarting the blink keeps the caret visible right after a change.
        _blinkStart = Clock.Elapsed;
    }

    /// <summary>Where the given beginning of the line ends, from the line's left edge.</summary>
    private float EndOf(string beginning)
    {
        // A layout leaves out the spaces at its end, so a mark holds them open.
        var width = Width(beginning + "|") - Width("|");
        // A line whose first level is above 0 starts at its right edge, so the width is taken off
        // from there: 80 of 300 ends at 220. An empty line has no first level and takes the plain
        // width.
        return TextDirection.Levels(_line.Text) is [> 0, ..] ? _line.Size.X - width : width;

        static float Width(string text) => new TextLayout(text, Typed).Size.X;
    }

    private void DrawButton(Painter painter, Choice choice, Rect box, BoxStyle style, TextLayout label)
    {
        if (_hovered == choice)
        {
            style.Fill = Color.Lerp(style.Fill, choice == Choice.Confirm ? Theme.Cream : Theme.Gold, 0.3f);
        }
        // A pressed button sinks by its shadow's offset, and rises again while the pointer is off
        // it.
        if (_hovered == choice && _pressed == choice)
        {
            box = box with { Y = box.Y + style.ShadowOffset.Y };
            style.ShadowOffset = Vector2.Zero;
        }
        painter.DrawBox(box, style);
        painter.DrawText(label, box);
    }

    private void DrawLine(Painter painter)
    {
        var view = Field with { X = Field.X + TextInset, Width = Field.Width - (2 * TextInset) };
        // Scrolls just enough to keep the caret in view: the view is 672 wide, so a caret at 700
        // shifts the line by 31.
        var scrolled = MathF.Max(0, _caretX + CaretWidth - view.Width);
        painter.Clip(view);
        painter.Translate(new Vector2(view.X - scrolled, view.Y + (view.Height / 2)));

        if ((Clock.Elapsed - _blinkStart) % BlinkSeconds < BlinkSeconds / 2)
        {
            painter.FillRect(new Rect(_caretX, -CaretHeight / 2, CaretWidth, CaretHeight), Theme.Ink);
        }
        // In right-to-left text the caret can lie left of the composition's start, so the smaller
        // end and the absolute width are used. Without a composition the width is 0.
        var underlineX = MathF.Min(_compositionX, _caretX);
        var underline = new Rect(underlineX, CaretHeight / 2, MathF.Abs(_caretX - _compositionX), CaretWidth);
        painter.FillRect(underline, Theme.DarkGold);

        // The shown line is tested rather than the editor's text, so a composition already hides
        // the placeholder.
        var isEmpty = _line.Text.Length == 0;
        var shown = isEmpty ? _placeholder : _line;
        painter.Opacity *= isEmpty ? PlaceholderOpacity : 1;
        painter.DrawText(shown, new Vector2(isEmpty ? Theme.Spacing : 0, -shown.Size.Y / 2));
    }
}
