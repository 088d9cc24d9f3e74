namespace Brindlemoor.Engine;

/// <summary>The smallest piece of shaped text that stays together: a letter with its accents, or an icon.</summary>
/// <param name="Index">Where it starts in the plain text.</param>
/// <param name="Level">Its direction, as <see cref="TextDirection"/> counts it.</param>
/// <param name="Glyphs">Its part of <see cref="ShapedText.Glyphs"/>.</param>
internal readonly record struct Cluster(int Index, float Width, byte Level, FontFace Face, Range Glyphs);

/// <summary>A shape of a font, placed relative to its cluster's start on the baseline.</summary>
internal readonly record struct Glyph(ushort Id, Vector2 Offset);
