/*
 * Lays out short texts and checks the size, line breaks, order of letters and fonts that result.
 * Most tests go through Layout, which uses the default style and, unless given a width, leaves the
 * text unbroken. The two tests of line breaking take the shaped clusters of such a layout and
 * break them again with TextLines at many widths, reading where each line starts as an index into
 * the source text. The engine is started first for each test, as the fonts and layouts are used
 * while it runs.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class TextLayoutTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// A known tag vanishes even when it is unclosed, unopened, cut off or has a value that makes
    /// no sense, whereas a lone "&lt;" and an unknown name such as &lt;Bob&gt; stay as text.
    /// </summary>
    [Theory]
    [InlineData("<b>bold</b> <s>gone</s>", "bold gone")]
    [InlineData("<color=#FF000080>never closed", "never closed")]
    [InlineData("never</size> opened</b></color>", "never opened")]
    [InlineData("<size=/3>odd<sprite=999>", "odd")]
    [InlineData("cut off <color=#FF", "cut off ")]
    [InlineData("1 < 2 and <Bob> > 3", "1 < 2 and <Bob> > 3")]
    public void TagsAreNeverPrinted(string text, string plain) => Assert.Equal(plain, Layout(text).PlainText);

    /// <summary>
    /// Size 48 doubles the text, so the default size is 24. In the last case the 200% tag closes
    /// before any letter, which leaves size 12 and a factor of 0.5.
    /// </summary>
    [Theory]
    [InlineData("<size=48>wood", 2)]
    [InlineData("<size=62.5%>wood", 0.625f)]
    [InlineData("<size=12><size=200%></size>wood", 0.5f)]
    public void SizeTagsScaleTheText(string text, float factor) =>
        Assert.True(Vector2.Distance(Layout("wood").Size * factor, Layout(text).Size) < 0.01f);

    [Theory]
    [InlineData("A real bed at last! Now, about that bread")]
    [InlineData("村人たちは、新しい家を建てました。パンもあります。")]
    [InlineData("Donaudampfschifffahrtsgesellschaft")]
    public void LinesStayWithinTheWidth(string text)
    {
        var layout = Layout(text, maxWidth: 150);

        // The lower bound of half the width catches lines broken far too early; the upper one
        // leaves a tenth for rounding.
        Assert.InRange(layout.Size.X, 75, 150.1f);
        Assert.Equal(1, Layout(text, layout.Measure().X).LineCount);
    }

    /// <summary>
    /// A quoted line keeps its marks with its words at every width: the closing quote never starts a line of its own,
    /// nor does the opening one end one, in scripts that break between letters as in those that break at spaces.
    /// </summary>
    [Theory]
    [InlineData("\"みんなが全部はできないよ。仕事画面を開いて、それぞれ一番ましな仕事を任せて。\"")]
    [InlineData("\"我们不能什么都做。打开工作，让每个人做最不差的事。\"")]
    [InlineData("\"We can't all do everything. Open the jobs.\"")]
    [InlineData("\"Open the \"jobs\" and give each of us what we're least bad at.\"")]
    public void QuotesStayWithTheWordsTheyQuote(string text)
    {
        var layout = Layout(text);
        var lines = new TextLines();
        for (var width = 40f; width < layout.Size.X + 1; width += 0.5f)
        {
            lines.Break(layout.Shaped, layout.Style, width);
            if (lines.SplitsAWord)
            {
                // Too narrow for a word: the text shrinks before it is drawn so.
                continue;
            }
            // Each line is known by the source index of its first cluster. The opening quote is at
            // index 0, so a line starting at 1 would leave that quote alone on the line before.
            var starts = lines.Lines.Select(line => layout.Shaped.Clusters[line.Clusters.Start.Value].Index).ToList();
            Assert.False(starts.Contains(text.Length - 1), $"At {width} the closing quote starts a line.");
            Assert.False(starts.Contains(1), $"At {width} the opening quote ends a line.");
        }
    }

    /// <summary>
    /// Japanese writes a word's stem in kanji and loanwords in katakana, between kana that may end a line: at no width
    /// does a line end inside such a run. Chinese, all in characters, still breaks between any two of them.
    /// </summary>
    [Theory]
    [InlineData("みんなが全部はできないよ。仕事画面を開いて、それぞれ一番ましな仕事を任せて。", "一番", true)]
    [InlineData("みんなが全部はできないよ。仕事画面を開いて、それぞれ一番ましな仕事を任せて。", "仕事画面", true)]
    [InlineData("イスウェンとジブキンがパンを焼いています。", "イスウェン", true)]
    [InlineData("我们不能什么都做。打开工作，让每个人做最不差的事。", "每个人", false)]
    public void JapaneseKeepsItsKanjiAndKatakanaWordsWhole(string text, string word, bool whole)
    {
        var layout = Layout(text);
        var lines = new TextLines();
        var first = text.IndexOf(word, StringComparison.Ordinal);
        // The index just past the word. For 仕事画面, which starts at 13, this is 17, so a line
        // starting at 14, 15 or 16 splits it while one starting at 13 does not.
        var last = first + word.Length;
        var splitSomewhere = false;
        for (var width = 40f; width < layout.Size.X + 1; width += 0.5f)
        {
            lines.Break(layout.Shaped, layout.Style, width);
            if (lines.SplitsAWord)
            {
                // A width that forces a cut inside a word would count as a split here and fail the
                // Japanese cases.
                continue;
            }
            var starts = lines.Lines.Select(line => layout.Shaped.Clusters[line.Clusters.Start.Value].Index);
            splitSomewhere |= starts.Any(start => start > first && start < last);
        }
        // The Chinese case must split at some width, which also shows that the widths tried are
        // fine enough to find a split.
        Assert.Equal(!whole, splitSomewhere);
    }

    [Fact]
    public void TextShrinksRatherThanCutAWordButNotBelowItsMinimum()
    {
        var layout = new TextLayout("Stockpile", new TextStyle { MinSize = 12 });
        var natural = layout.Size;

        // Fitting 0.7 of the width takes a size of about 16.8 from 24, still above the minimum of
        // 12, so one line is enough.
        layout.MaxWidth = natural.X * 0.7f;
        Assert.Equal(1, layout.LineCount);
        Assert.InRange(layout.Size.X, natural.X * 0.6f, layout.MaxWidth);

        // Fitting 0.3 would take a size of about 7. Shrinking stops at 12, half the natural size,
        // and the word is cut, so each line is half as high as before.
        layout.MaxWidth = natural.X * 0.3f;
        Assert.Equal(natural.Y / 2, layout.Size.Y / layout.LineCount, 0.01f);
    }

    [Theory]
    [InlineData("ab אבג cd", "ab גבא cd")]
    [InlineData("אב 12.5 גד!", "!דג 12.5 בא")]
    [InlineData("אב ab cd ג", "ג ab cd בא")]
    public void RightToLeftRunsAreTurnedAroundAndNumbersAreNot(string text, string onScreen)
    {
        var clusters = Layout(text).Shaped.Clusters.ToArray();

        // Reorders the array in place. The first letter sets the direction of the whole: in the
        // third case the Hebrew words swap sides while "ab cd" between them keeps its own order.
        TextDirection.Reorder(clusters);

        Assert.Equal(onScreen, string.Concat(clusters.Select(cluster => text[cluster.Index])));
    }

    [Fact]
    public void EveryScriptFindsAFont() =>
        Assert.DoesNotContain(Layout("Wood Дерево 木材 나무 خشب लकड़ी").Shaped.Glyphs, glyph => glyph.Id == 0);

    [Fact]
    public void SharedHanCharactersAreWrittenInTheFontOfTheLanguage()
    {
        FontFace.Language = "ja";
        // Both lookups use the same code point, so only the language set just before each can tell
        // them apart.
        var japanese = FontFace.For('直');
        FontFace.Language = "zh-Hans";
        var chinese = FontFace.For('直');

        Assert.NotSame(japanese, chinese);
    }

    [Fact]
    public void OnlyARealChangeLaysTheTextOutAgain()
    {
        var layout = Layout("12 wood");
        var drawing = layout.Drawing;

        // Interpolation builds a new string with equal content, so the text must be compared by
        // value. Neither a new colour nor measuring at another width may replace the drawing.
        layout.Text = $"{12} wood";
        layout.Style = layout.Style with { Color = Theme.Red };
        layout.Measure(10);
        Assert.Same(drawing, layout.Drawing);

        layout.Text = "13 wood";
        Assert.NotSame(drawing, layout.Drawing);
    }

    private static TextLayout Layout(string text, float maxWidth = float.PositiveInfinity) =>
        new(text, new TextStyle(), maxWidth);
}
