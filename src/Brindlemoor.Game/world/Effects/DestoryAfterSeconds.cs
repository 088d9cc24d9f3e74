namespace Brindlemoor;

/// <summary>A mere mark on an object. <see cref="DestroyAfterSeconds"/> is the one that destroys.</summary>
public sealed class DestoryAfterSeconds : Component;
