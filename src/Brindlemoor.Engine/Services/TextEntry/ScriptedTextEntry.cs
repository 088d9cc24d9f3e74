namespace Brindlemoor.Engine;

/// <summary>Shows nothing, and leaves it to a test to answer each request.</summary>
public sealed class ScriptedTextEntry : ITextEntry
{
    public List<TextRequest> Requests { get; } = [];

    public bool CanOpen { get; set; } = true;

    public TextRequest? Open(string placeholder)
    {
        if (!CanOpen)
        {
            return null;
        }
        Requests.Add(new TextRequest(placeholder));
        return Requests[^1];
    }
}
