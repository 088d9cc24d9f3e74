namespace Brindlemoor.Engine;

/// <summary>Content could not be loaded. Each problem names its file and line.</summary>
public sealed class ContentException(IReadOnlyList<string> problems) : Exception(string.Join('\n', problems))
{
    public ContentException(string problem)
        : this([problem])
    {
    }

    public IReadOnlyList<string> Problems => problems;
}
