using System.Globalization;
using System.Runtime.CompilerServices;
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Writes numbers and records' texts into labels, making no string while nothing changes.</summary>
internal static class LabelWriting
{
    public static void Write(this Label label, Draft draft)
    {
        if (!draft.Text.SequenceEqual(label.Text))
        {
            label.Text = draft.Text.ToString();
        }
        draft.Clear();
    }

    /// <summary>Shows a record's title or description, which is the text itself or its string-table key.</summary>
    public static void WriteStored(this Label label, string? text) =>
        label.Text = text is not null && Host.Current.Strings.Table(StringTables.SourceLocale).ContainsKey(text)
            ? Translator.Get(text)
            : text ?? "";

    /// <summary>A quantity of nothing is not shown.</summary>
    public static void WriteQuantity(this Label label, int quantity)
    {
        label.Enabled = quantity > 0;
        label.Write($"{quantity}");
    }

    /// <summary>An interpolated text, formatted in the invariant culture into a pooled buffer.</summary>
    [InterpolatedStringHandler]
    public ref struct Draft(int literalLength, int formattedCount)
    {
        private DefaultInterpolatedStringHandler _text = new(literalLength, formattedCount, CultureInfo.InvariantCulture);

        public ReadOnlySpan<char> Text => _text.Text;

        public void AppendLiteral(string value) => _text.AppendLiteral(value);

        public void AppendFormatted<T>(T value, string? format = null) => _text.AppendFormatted(value, format);

        public void Clear() => _text.Clear();
    }
}
