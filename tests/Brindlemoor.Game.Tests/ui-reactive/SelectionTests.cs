using Gromkin.UI;

namespace Brindlemoor.Tests;

using static InfoPanelType;

/// <summary>Which of the objects under one click a click selects.</summary>
public sealed class SelectionTests : ReactiveStage
{
    /// <summary>The lowest kind wins, the kind already selected comes last, and of equal kinds the first queued wins.</summary>
    [Theory]
    [InlineData(new[] { STOCKPILE, COLONIST }, null, 1)]
    [InlineData(new[] { STOCKPILE, COLONIST }, COLONIST, 0)]
    [InlineData(new[] { STOCKPILE, FACTORY, COLONIST }, COLONIST, 1)]
    [InlineData(new[] { STOCKPILE, FACTORY, COLONIST }, FACTORY, 2)]
    [InlineData(new[] { COLONIST }, COLONIST, 0)]
    [InlineData(new[] { FURNITURE, FURNITURE, DECORATION }, DECORATION, 0)]
    public void RepeatedClicksAlternateBetweenTheTwoLowestKinds(
        InfoPanelType[] queued,
        InfoPanelType? selected,
        int expected)
    {
        var selectables = queued.Select(Selectable).ToList();

        var chosen = SelectionResolver.Choose([.. selectables], selected);

        Assert.Same(selectables[expected], chosen);
    }

    [Fact]
    public void WhatGrowsOnAPlotLeavesThePanelToThePlotAndTheGoneAreSkipped()
    {
        var gone = Selectable(COLONIST);
        gone.Owner.Destroy();
        Engine.Step();
        var crop = Selectable(FARM);
        // The plot never starts here, since it has no field around it.
        var plot = Selectable(FARM);
        plot.Owner.Add<Farm>();

        Assert.Same(plot, SelectionResolver.Choose([gone, crop, plot], null));
    }

    private static Selectable Selectable(InfoPanelType type)
    {
        var selectable = new SceneObject($"{type}").Add<Selectable>();
        selectable.type = type;
        return selectable;
    }
}
