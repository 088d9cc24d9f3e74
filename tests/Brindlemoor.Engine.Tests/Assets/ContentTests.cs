/*
 * Checks how YAML records, templates and drawings become objects, and how faults in them are
 * reported. Constructing a TestEngine loads the given text, so good content is inspected through
 * Assets or a spawned object, while bad content throws a ContentException from the constructor.
 * Text given without a file name is reported as scenes/test.yaml. The private Good and Bell
 * classes are the types that the YAML names, so their member names are part of the test data.
 */
namespace Brindlemoor.Engine.Tests;

public sealed class ContentTests
{
    [Fact]
    public void RecordsInheritReferToEachOtherAndKeepTheirSaveIdWhenMoved()
    {
        // Bread takes Tint, Stock and MadeInto from wheat and overrides the price, written here in
        // lower case. Its two costs show both forms of a Portion: a list in constructor order, and
        // named fields with a Good written in place.
        const string Records = """
            wheat: !Good { Price: 2, Tint: "#ff000080", MadeInto: bread, Stock: { Monday: 3 } }
            bread: !Good { extends: wheat, price: 5, Cost: [[wheat, 2], { Good: !Good { Price: 9 }, Count: 1 }] }
            """;
        long saveId;
        // The first engine must be gone before the second starts, since both are reached through
        // the same static Assets and Host.
        using (new TestEngine(files: ("goods/food.yaml", Records)))
        {
            var (wheat, bread) = (Assets.Named<Good>("wheat")!, Assets.Load<Good>("goods/bread")!);
            Assert.Equal([wheat, bread], Assets.LoadAll<Good>("goods"));
            Assert.Equal((5, "#FF000080", 3), (bread.Price, bread.Tint.ToString(), bread.Stock[DayOfWeek.Monday]));
            Assert.Same(bread, wheat.MadeInto);
            Assert.Equal([(2, 2), (9, 1)], bread.Cost.Select(portion => (portion.Good.Price, portion.Count)));
            saveId = bread.SaveId;
        }
        // The same records now sit in another file and folder, yet the id taken earlier still
        // finds bread.
        using var moved = new TestEngine(Records);
        Assert.Equal("bread", Host.Current.Content.BySaveId(saveId)?.Name);
    }

    [Fact]
    public void TemplatesMergeFieldByFieldAndInstancesShareNothing()
    {
        using var engine = new TestEngine("""
            Base:
              components: { Bell: { Size: [1, 2], Notes: [1] }, Bell spare: {} }
              children:
                Rope: { position: [0, 1], components: { Bell: { Rung: "@Tower Bell.Add(7)" } } }
                Flag: {}
              partial: true
            Tower:
              extends: Base
              components: { Bell: { Notes: [4] }, Bell spare: !remove }
              children: { Rope: { scale: 2 }, Flag: !remove }
            """);
        var (rung, silent) = (TestEngine.Spawn("Tower"), TestEngine.Spawn("Tower"));
        var rope = Assert.Single(rung.Transform.Children);

        // Runs the call written in the YAML, Add(7) on the Bell of this rope's own tower. That
        // tower then holds 4 and 7, and the other still only 4.
        rope.Get<Bell>()!.Rung.Raise();

        var bell = Assert.Single(rung.GetAll<Bell>());
        Assert.Equal(new Vector3(1, 2, 0), bell.Size);
        Assert.Equal([4, 7], bell.Notes);
        Assert.Equal([4], silent.Get<Bell>()!.Notes);
        Assert.Equal((1, 2), (rope.Position.Y, rope.Scale.X));
    }

    [Theory]
    [InlineData("a: !Good { Prise: 1 }", "unknown field of Good 'Prise'; did you mean 'Price'?")]
    [InlineData("a: !Goood {}", "did you mean 'Good'?")]
    [InlineData("a: !Good { MadeInto: wheet }", "did you mean 'wheat'?")]
    [InlineData("a: !Good { Price: cheap }", "'cheap' is not a valid Int32")]
    [InlineData("a: !Good { extends: a }", "extends itself")]
    [InlineData("wheat: !Good {}", "written twice")]
    [InlineData("a: { components: { Bel: {} } }", "did you mean 'Bell'?")]
    [InlineData("a: { components: { Bell: { Rung: Bell.Ad(1) } } }", "did you mean 'Add'?")]
    [InlineData("a: { components: { Bell: { Rung: '@b Bell.Add(1)' } } }", "unknown object 'b'")]
    [InlineData("a: { postion: [1, 1] }", "did you mean 'position'?")]
    public void AFaultIsReportedWithFileAndLine(string yaml, string expected)
    {
        var failure = Assert.Throws<ContentException>(() => new TestEngine("wheat: !Good {}\n" + yaml));

        Assert.StartsWith("scenes/test.yaml:2: ", Assert.Single(failure.Problems));
        Assert.Contains(expected, failure.Message);
    }

    [Theory]
    [InlineData("<svg><g", "art/a.svg:1: ")]
    [InlineData("<svg viewBox='0 0 8'/>", "art/a.svg:1: 'viewBox' takes 4 numbers.")]
    [InlineData("<svg/>", "art/a.svg:1: The root needs a viewBox")]
    public void ABrokenDrawingIsNamedByItsPlaceInTheContent(string svg, string expected)
    {
        // The drawing is never asked for: loading alone must find the fault.
        var failure = Assert.Throws<ContentException>(() => new TestEngine(files: ("art/a.svg", svg)));

        Assert.StartsWith(expected, Assert.Single(failure.Problems));
    }

    private sealed record Portion(Good Good, int Count);

    private sealed class Good : Asset
    {
        public int Price { get; set; }
        public Color Tint { get; set; }
        public Good? MadeInto { get; set; }
        public Portion[] Cost { get; set; } = [];
        public Dictionary<DayOfWeek, int> Stock { get; set; } = [];
    }

    [Fact]
    public void AChildCanBeRepeatedAndItsCopiesListed()
    {
        // Loft has four children, three copies of Small and then Beam. Peal must hold the bells of
        // the copies in order, without Loft's own bell and without an entry for Beam, which has
        // none.
        using var engine = new TestEngine("""
            Tower:
              components: { Bell: { Peal: "@Loft/*" } }
              children:
                Loft: { components: { Bell: {} }, children: { Small: { copies: 3, components: { Bell: {} } }, Beam: {} } }
            """);
        var tower = TestEngine.Spawn("Tower");

        Assert.Equal(tower.Transform.Find("Loft")!.Children.Take(3), tower.Require<Bell>().Peal.Select(bell => bell.Transform));
    }

    private sealed class Bell : Component
    {
        public Bell[] Peal { get; set; } = [];
        public Vector3 Size { get; set; }
        public List<int> Notes { get; set; } = [];
        public Signal Rung { get; } = new();

        /// <summary>
        /// Called by name from the YAML, as in "Bell.Add(7)", so no C# caller shows up here.
        /// </summary>
        public void Add(int note) => Notes.Add(note);
    }
}
