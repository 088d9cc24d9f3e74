namespace Brindlemoor;

/// <summary>How a sign-in ended.</summary>
public enum SignInStatus
{
    Success,

    /// <summary>The folder could not be reached or used.</summary>
    InternalError,

    /// <summary>The player has chosen no folder.</summary>
    Canceled,
}
