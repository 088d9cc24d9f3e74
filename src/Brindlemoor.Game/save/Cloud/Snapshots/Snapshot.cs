namespace Brindlemoor;

/// <summary>The cloud's copy of one save file.</summary>
public sealed record Snapshot(SnapshotVersion Version, string Description, byte[] Bundle);
