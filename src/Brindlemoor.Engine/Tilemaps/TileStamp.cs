namespace Brindlemoor.Engine;

/// <summary>A piece of a sprite (art units, y down) and where on the map it goes (cells, y up).</summary>
internal readonly record struct TileStamp(Sprite Sprite, Rect Source, Rect Target, Color Tint);
