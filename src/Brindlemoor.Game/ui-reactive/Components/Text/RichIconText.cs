/*
 * Keeps the last text and has SpriteTags.Fill rebuild the word and icon elements inside this one
 * when it changes. Setting Text and calling SetText are the same.
 */
using System.Diagnostics.CodeAnalysis;
using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>A text whose inline icons are elements between its words, wrapping with them.</summary>
public sealed class RichIconText : Element
{
    private string _text = "";

    public RichIconText()
    {
        AddClass("rich-icon-text");
        Pickable = false;
    }

    [AllowNull]
    public string Text
    {
        get => _text;
        set => SetText(value);
    }

    public void SetText(string? text)
    {
        // Null counts as empty, so setting null on a new element equals the initial text and
        // builds nothing.
        if ((text ??= "") != _text)
        {
            _text = text;
            SpriteTags.Fill(this, text, SpriteTags.Words, "rich-icon-text__word", "rich-icon-text__icon", ReportBadTag);
        }
    }

    private static void ReportBadTag(string tag) =>
        CrashLog.Error($"[RichIconText.SetText] illegal state: unparsable sprite index in '{tag}'");
}
