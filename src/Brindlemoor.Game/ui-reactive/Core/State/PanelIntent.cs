namespace Gromkin.UI;

/// <summary>The side panel that is wanted. Intents compare by identity, so a new one always opens a new panel.</summary>
public abstract class PanelIntent
{
    /// <summary>A plain message, for previews.</summary>
    public sealed class Stub(string message) : PanelIntent
    {
        public string Message { get; } = message;
    }

    /// <summary>A selected tree or rock.</summary>
    public sealed class Gatherable(Steadfold.Gatherable target, Selectable source) : PanelIntent
    {
        public Steadfold.Gatherable Target { get; } = target;

        public Selectable Source { get; } = source;
    }

    /// <summary>The gatherable panel over made-up figures, for previews.</summary>
    public sealed class GatherablePreview(Func<GatherableSnapshot> sampler) : PanelIntent
    {
        public Func<GatherableSnapshot> Sampler { get; } = sampler;
    }

    /// <summary>A selection whose panel the classic interface shows.</summary>
    public sealed class Legacy(InfoPanelType type, SceneObject target, Selectable source) : PanelIntent
    {
        public InfoPanelType Type { get; } = type;

        public SceneObject Target { get; } = target;

        public Selectable Source { get; } = source;
    }

    /// <summary>One trader's goods and quest.</summary>
    public sealed class Trade(Brindlemoor.Trader trader) : PanelIntent
    {
        public Brindlemoor.Trader Trader { get; } = trader;
    }

    /// <summary>The village's stock, which the classic interface shows.</summary>
    public sealed class Inventory : PanelIntent
    {
        public static readonly Inventory Instance = new();
    }

    /// <summary>The list of traders and visitors.</summary>
    public sealed class TradeSummary : PanelIntent
    {
        public static readonly TradeSummary Instance = new();
    }

    /// <summary>The choice of a villager for a labour quest.</summary>
    public sealed class LaborPick(NPC npc, PanelIntent? origin) : PanelIntent
    {
        public NPC Npc { get; } = npc;

        /// <summary>The panel to return to.</summary>
        public PanelIntent? Origin { get; } = origin;
    }

    /// <summary>The labour pick over a made-up state, for previews.</summary>
    public sealed class LaborPickPreview(UITLaborPickPanel.ViewState state) : PanelIntent
    {
        public UITLaborPickPanel.ViewState State { get; } = state;
    }
}
