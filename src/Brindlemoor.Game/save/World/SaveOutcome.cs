namespace Brindlemoor;

/// <summary>How a world save ended.</summary>
public enum SaveOutcome
{
    Saved,

    /// <summary>There was nothing to save, or the file is one that must not be saved over.</summary>
    Declined,

    /// <summary>The village could not be written. The file is as it was.</summary>
    Failed,
}
