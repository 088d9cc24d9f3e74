namespace Brindlemoor;

/// <summary>Whether a cell could be walked on when it was last looked at.</summary>
public readonly record struct MoveData(bool canMove);
