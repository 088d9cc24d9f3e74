namespace Brindlemoor.Engine;

/// <summary>Holds the run's volumes and handles, and moves their fades along.</summary>
internal sealed class Mixer : EngineSystem
{
    public List<AudioHandle> Handles { get; } = [];

    public float Volume { get; set; } = 1;

    public float MusicVolume { get; set; } = 1;

    protected internal override void EndFrame()
    {
        foreach (var handle in Handles)
        {
            handle.Advance(Clock.Delta);
        }
    }

    protected internal override void Shutdown() => Handles.ForEach(handle => handle.Silence());
}
