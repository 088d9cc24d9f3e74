namespace Brindlemoor.Engine;

/// <summary>Lists the links instead of opening them.</summary>
public sealed class RecordedLinks : LinkOpener
{
    public List<string> Opened { get; } = [];

    /// <summary>Set to false to play a system that has no browser.</summary>
    public bool Succeeds { get; set; } = true;

    protected override bool Launch(string address)
    {
        Opened.Add(address);
        return Succeeds;
    }
}
