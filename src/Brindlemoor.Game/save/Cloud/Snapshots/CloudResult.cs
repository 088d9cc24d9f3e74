namespace Brindlemoor;

/// <summary>How a cloud operation ended.</summary>
public enum CloudResultStatus
{
    Success,
    Failed,
    NotAuthenticated,
    SaveTooLarge,
}

/// <summary>The answer to a cloud operation, with the reason when it failed.</summary>
public readonly record struct CloudResult(CloudResultStatus Status, string? Error)
{
    public bool IsSuccess => Status == CloudResultStatus.Success;

    public static CloudResult Ok() => new(CloudResultStatus.Success, null);

    public static CloudResult Fail(string error) => new(CloudResultStatus.Failed, error);

    public static CloudResult NotAuthed() => new(CloudResultStatus.NotAuthenticated, null);
}
