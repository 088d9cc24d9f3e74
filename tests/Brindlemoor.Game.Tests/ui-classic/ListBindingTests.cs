/*
 * Binds a list of strings to a layout and checks that its rows match the latest data, both when
 * old rows are destroyed and when they are kept for reuse.
 */
using Brindlemoor.Engine.Canvas;
using Brindlemoor.Engine.Tests;

namespace Brindlemoor.Tests;

public class ListBindingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void RowsFollowTheListAndAreKeptOnlyInReuseMode(bool destroys)
    {
        using var engine = new TestEngine("""
            Words: { components: { Column: }, children: { Placeholder: } }
            Word: { components: { WordRow: } }
            """);
        var list = TestEngine.Spawn("Words").Require<Layout>();
        var binding = new ListBinding<string>(list, Assets.Named<Template>("Word")!, destroys);
        binding.UpdateData(["a", "b", "c"]);
        engine.Step();
        var first = list.Transform.Children[0];

        // Two updates follow each other without a step between them, so the rows of the longer
        // list must not outlast the shorter one.
        binding.UpdateData(["d", "e", "f", "g", "h"]);
        binding.UpdateData(["i", "j"]);
        engine.Step();

        Assert.Equal(["i", "j"], list.Transform.Children.Select(row => row.Owner.Name));
        Assert.Equal((!destroys, destroys ? 0 : 2), (first.Exists(), binding.UIItems.Count));
    }

    private sealed class WordRow : Component, IDataUI<string>
    {
        public void UpdateData(string data) => Owner.Name = data;
    }
}
