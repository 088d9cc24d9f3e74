namespace Brindlemoor.Engine;

/// <summary>Moves the enabled agents once the frame's orders and speeds are in.</summary>
internal sealed class AgentSystem : EngineSystem
{
    public List<PathAgent> Agents { get; } = [];

    protected internal override void AfterUpdate()
    {
        for (var i = 0; i < Agents.Count; i++)
        {
            Agents[i].Step(Clock.Delta);
        }
    }
}
