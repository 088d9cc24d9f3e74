namespace Brindlemoor;

public sealed partial class World
{
    /// <summary>The graph on which blocked cells cannot be entered.</summary>
    public const int WalkGraphIndex = 0;

    /// <summary>The graph for walking through walls, on which blocked cells only carry a tag.</summary>
    public const int PhaseGraphIndex = 1;

    public Pathfinder Pathfinder = null!;

    public void EnsurePhaseGraph()
    {
        if (Pathfinder.Graphs.Count <= PhaseGraphIndex)
        {
            Pathfinder.AddGraph("Phase Graph");
        }
    }

    private void RescanGraphs()
    {
        if (!Pathfinder.Exists())
        {
            CrashLog.Error("[World.EnsurePhaseGraph] Walk graph missing, cannot create Phase graph");
            return;
        }
        EnsurePhaseGraph();
        foreach (var graph in Pathfinder.Graphs)
        {
            graph.Scan(MapDimensions.X, MapDimensions.Y);
        }
        MoveInfoLayer.OrNull()?.RefreshAllToGraphs();
    }
}
