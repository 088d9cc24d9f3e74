namespace Brindlemoor.Engine;

/// <summary>The margins of a sprite that keep their size when it is stretched as nine slices, in art units.</summary>
public record struct SpriteBorder(float Left, float Top, float Right, float Bottom);
