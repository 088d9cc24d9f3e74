namespace Brindlemoor.Desktop;

/// <summary>A reason why the game cannot start, worded for the player in one line.</summary>
internal sealed class StartupException(string message) : Exception(message);
