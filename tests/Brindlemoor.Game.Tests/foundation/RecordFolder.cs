namespace Brindlemoor.Tests;

/// <summary>A run of the engine over a few record files written by the test, with the game's record types.</summary>
public static class RecordFolder
{
    public static TestEngine Start(params (string Path, string Text)[] files) => new(typeof(TheData).Assembly, files);
}
