using System.Globalization;

namespace Brindlemoor.Engine;

/// <summary>One line of text with a caret, edited by whole characters as a reader sees them.</summary>
internal sealed class LineEditor
{
    /// <summary>Far more than any name needs; it keeps a stray paste from ending up in a save.</summary>
    public const int MaxLength = 100;

    public string Text { get; private set; } = "";

    public int Caret { get; private set; }

    private int Previous => StringInfo.ParseCombiningCharacters(Text).LastOrDefault(start => start < Caret);

    private int Next => Caret + StringInfo.GetNextTextElementLength(Text, Caret);

    public void Insert(string text)
    {
        var characters = StringInfo.GetTextElementEnumerator(text.Trim('\r', '\n').ReplaceLineEndings(" "));
        while (characters.MoveNext() && Text.Length + characters.GetTextElement().Length <= MaxLength)
        {
            var character = characters.GetTextElement();
            if (!char.IsControl(character[0]))
            {
                Text = Text.Insert(Caret, character);
                Caret += character.Length;
            }
        }
    }

    public void Press(Key key)
    {
        (Text, Caret) = key switch
        {
            Key.Left => (Text, Previous),
            Key.Right => (Text, Next),
            Key.Home => (Text, 0),
            Key.End => (Text, Text.Length),
            Key.Backspace => (Text[..Previous] + Text[Caret..], Previous),
            Key.Delete => (Text[..Caret] + Text[Next..], Caret),
            _ => (Text, Caret),
        };
    }
}
