/*
 * Checks how sheets, inline styles and markup are parsed and which value wins on an element. Most
 * tests use font size as the probe, since it is a single number, is inherited, and reads 24 when
 * no rule applies. Rules are tried on a button two levels below outer, first in fixed sheets and
 * then while classes, states and sheets change. The rest covers the messages for faulty files and
 * markup that creates a control of its own.
 */
using Brindlemoor.Engine.Elements;

namespace Brindlemoor.Engine.Tests.Elements;

public class StyleTests
{
    private const string Tree =
        "<Element name='outer' class='o'><Element class='m'><Button name='it' class='a b'/></Element></Element>";

    /// <summary>
    /// Specificity goes first: .a.b beats a later .b, a single id beats four classes, and a class
    /// beats a later type. Equal rules go to the later one. A rule that matches the button itself
    /// beats an inherited value, however strong the ancestor's selector. The Label selector also
    /// matches a Button, and a list of selectors needs just one match. --spacing comes from outside
    /// the tested sheet, and braces inside comments are ignored.
    /// </summary>
    [Theory]
    [InlineData(".a { font-size: 1px }", 1)]
    [InlineData(".a.z, .o > .a, .a .o, .a:hover, .a:disabled, ScrollView { font-size: 1px }", 24)]
    [InlineData(".z, .o .a { font-size: 1px }", 1)]
    [InlineData(".o > .m > Label { font-size: 1px }", 1)]
    [InlineData(".a { font-size: 1px } .b { font-size: 2px }", 2)]
    [InlineData(".a.b { font-size: 1px } .b { font-size: 2px }", 1)]
    [InlineData("#it { font-size: 1px } .o .m .a.b { font-size: 2px }", 1)]
    [InlineData(".a { font-size: 1px } Button { font-size: 2px }", 1)]
    [InlineData(".o { font-size: 1px }", 1)]
    [InlineData("#outer { font-size: 1px } Button { font-size: 2px }", 2)]
    [InlineData("/* } */ .a { /* ; */ font-size: var(--spacing); }", 8)]
    [InlineData(":root { --tiny: 3px } .a { font-size: var(--tiny) }", 3)]
    public void TheStrongestRuleWins(string css, float fontSize)
    {
        using var page = new TestDocument(Tree, css);

        Assert.Equal(fontSize, page["it"].Resolved.FontSize);
    }

    [Fact]
    public void RulesFollowClassesStatesAndInnerSheets()
    {
        using var page = new TestDocument(Tree, ".open .a { font-size: 1px } .m .a:disabled { font-size: 3px }");
        // The changes build on each other, so the order of the calls below matters. The step is
        // needed for a change to show in the resolved style.
        float After(Action<Element> change)
        {
            change(page["outer"]);
            page.Engine.Step();
            return page["it"].Resolved.FontSize;
        }

        Assert.Equal(1, After(outer => outer.AddClass("open")));
        // Both selectors weigh the same, so the sheet attached nearer to the button wins over the
        // root's.
        Assert.Equal(2, After(outer => outer.AddSheet(StyleSheet.Parse(".o .a { font-size: 2px }"))));
        // Disabling outer makes the button match :disabled too, and that rule's extra pseudo-class
        // outweighs the nearer sheet. The inline value then beats the rules, until null takes it
        // away again.
        Assert.Equal(3, After(outer => outer.Enabled = false));
        Assert.Equal(4, After(_ => page["it"].Style.FontSize = 4));
        Assert.Equal(3, After(_ => page["it"].Style.FontSize = null));
    }

    [Fact]
    public void AnInlineImageCanBeNoneOrUnset()
    {
        using var page = new TestDocument(
            Tree,
            ".a { background-image: url(coin) }",
            ("art/coin.svg", "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 8 8'/>"));
        var it = page["it"];

        // Here null is a value, meaning no image, and hides the one from the rule. UnsetImage
        // removes the inline value, so the rule's coin returns.
        it.Style.Image = null;
        page.Engine.Step();
        Assert.Null(it.Resolved.Image);

        it.Style.UnsetImage();
        page.Engine.Step();
        Assert.Equal("coin", it.Resolved.Image?.Name);
    }

    /// <summary>
    /// Lines are counted through comments and line breaks inside a tag. A rule that is never closed
    /// is reported at the line where it starts, not at the end of the file.
    /// </summary>
    [Theory]
    [InlineData("a.css", "/*\n*/ .a {\n colour: white }", "a.css:3: unknown property 'colour'; the nearest is 'color'")]
    [InlineData("a.css", ".a { }\n.b {\nwidth 3px; }", "a.css:3: 'width 3px' is not")]
    [InlineData("a.css", ".a {\nwidth: 3em }", "a.css:2: '3em' is not a length")]
    [InlineData("a.css", ".a { color: var(--inc) }", "a.css:1: unknown variable '--inc'; the nearest is '--ink'")]
    [InlineData("a.css", ".a { color: #12 }", "a.css:1: ")]
    [InlineData("a.css", "\n.a { background-image: url(gone) }", "a.css:2: there is no sprite 'gone'")]
    [InlineData("a.css", "\n.a + .b { }", "a.css:2: '+' is not a supported selector")]
    [InlineData("a.css", ".a { }\n@media print { .a { } }\n.b { }", "a.css:2: this is not a style rule")]
    [InlineData("a.css", ".a { }\n.b { width: 0", "a.css:2: this is not a style rule")]
    [InlineData("a.xml", "<Markup>\n<Lable/></Markup>", "a.xml:2: unknown element 'Lable'; the nearest is 'Label'")]
    [InlineData("a.xml", "<Markup><Label\ntxt='x'/></Markup>", "a.xml:2: unknown attribute 'txt'")]
    [InlineData("a.xml", "<Markup sheet='Gone'/>", "a.xml:1: there is no style sheet 'Gone'")]
    [InlineData("a.xml", "<Markup>\n\n<Label></Markup>", "a.xml:3: ")]
    public void FaultsNameTheirFileAndLine(string file, string source, string expected)
    {
        using var engine = new TestEngine("", (file, source));

        var fault = Assert.Throws<ContentException>(() =>
        {
            // Only one file named a exists in each case, so the load of the other kind gives null
            // and is skipped. Loading sits inside the lambda too, so a fault raised there is
            // caught as well.
            Assets.Load<StyleSheet>("a")?.Check();
            Assets.Load<Markup>("a")?.Check();
        });

        Assert.Contains(expected, fault.Message);
    }

    [Fact]
    public void MarkupBuildsCustomControlsAndBringsItsSheet()
    {
        using var page = new TestDocument(
            "",
            "",
            ("Ui/Card.xml", "<Markup sheet='Ui/Card'><Gauge name='g' whole-steps='true' pickable='false'/></Markup>"),
            ("Ui/Card.css", "Gauge #needle { width: 7px }"));

        Assets.Load<Markup>("Ui/Card")!.CloneInto(page.Root.Add(new Element()));
        page.Engine.Step();

        // The attribute whole-steps sets the property WholeSteps, while pickable sets one
        // inherited from Element. A name alone is not enough for Find, as the type must fit too.
        Assert.True(page.Root.Find<Gauge>("g") is { WholeSteps: true, Pickable: false });
        Assert.Null(page.Root.Find<Label>("g"));
        // The sheet is named only by the markup, so the width shows that it came along, and that
        // it reaches a child which the control's constructor added.
        Assert.Equal(7, page["needle"].Width);
    }

    public sealed class Gauge : Element
    {
        public Gauge()
        {
            Add(new Element { Name = "needle" });
        }

        public bool WholeSteps { get; set; }
    }
}
