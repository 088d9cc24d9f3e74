/*
 * Shapes marked text with HarfBuzz into glyphs and the clusters that own them. The constructor
 * gets plain text and marks from MarkedText, a level for each character from TextDirection and a
 * face from ChooseFaces, then cuts the text into runs where all of these stay the same. ShapeRun
 * appends each run to Clusters and Glyphs. Clusters stay in reading order, because lines are
 * broken in that order and only then rearranged for the screen.
 */
using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace Brindlemoor.Engine;

/// <summary>A text turned into glyphs, in reading order and not yet broken into lines.</summary>
internal sealed class ShapedText
{
    /// <summary>The side of an inline icon's square, as a share of the text size.</summary>
    public const float IconSize = 1.2f;

    /// <summary>
    /// Bold is added to the face only when it is drawn, so the shaper's advances don't include it;
    /// this share of the text size makes up for it.
    /// </summary>
    private const float BoldWidening = 0.025f;

    private readonly MarkedText _text;

    public ShapedText(string source, in TextStyle style)
    {
        _text = new MarkedText(source, style);
        var levels = TextDirection.Levels(Plain);
        var faces = ChooseFaces(Plain);
        using var buffer = new Buffer();
        for (int start = 0, end; start < Plain.Length; start = end)
        {
            end = start + 1;
            var marks = _text.Marks[start];
            // An icon or a newline becomes a cluster of its own with an empty glyph range. At size
            // 20 an icon is 24 wide, and a newline has no width.
            if (marks.Icon is not null || Plain[start] == '\n')
            {
                var width = marks.Icon is null ? 0 : marks.Size * IconSize;
                Clusters.Add(new Cluster(start, width, levels[start], faces[start], default));
                continue;
            }
            while (end < Plain.Length && Plain[end] != '\n'
                && faces[end] == faces[start] && levels[end] == levels[start] && _text.Marks[end] == marks)
            {
                end++;
            }
            ShapeRun(buffer, start, end, faces[start], levels[start]);
        }
    }

    public string Plain => _text.Plain;

    public List<Cluster> Clusters { get; } = [];

    public List<Glyph> Glyphs { get; } = [];

    /// <summary>
    /// A run never crosses a change of marks, so those of a cluster's first character hold for the
    /// whole cluster.
    /// </summary>
    public Marks MarksOf(in Cluster cluster) => _text.Marks[cluster.Index];

    private static FontFace[] ChooseFaces(string text)
    {
        var faces = new FontFace[text.Length];
        var face = FontFace.Primary;
        for (int index = 0, length; index < text.Length; index += length)
        {
            // A surrogate pair has length 2 and both halves get one face. A lone half still has
            // length 1, so the loop moves on.
            Rune.DecodeFromUtf16(text.AsSpan(index), out var character, out length);
            // Accents and joiners only work in the font of the letter that they belong to.
            var staysWithLetter = Rune.GetUnicodeCategory(character) switch
            {
                UnicodeCategory.Format or UnicodeCategory.Control => true,
                UnicodeCategory.NonSpacingMark or UnicodeCategory.SpacingCombiningMark => face.Has(character.Value),
                _ => false,
            };
            face = staysWithLetter ? face : FontFace.For(character.Value);
            faces.AsSpan(index, length).Fill(face);
        }
        return faces;
    }

    private void ShapeRun(Buffer buffer, int start, int end, FontFace face, byte level)
    {
        var reversed = level % 2 == 1;
        buffer.ClearContents();
        // Passing the whole text with an offset makes the cluster values indexes into Plain, not
        // into the run.
        buffer.AddUtf16(Plain, start, end - start);
        // Set before the guess, which fills in only what is still unset.
        buffer.Direction = reversed ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        face.Shaper.Shape(buffer);

        var infos = buffer.GetGlyphInfoSpan();
        var positions = buffer.GetGlyphPositionSpan();
        var marks = _text.Marks[start];
        var scale = marks.Size / face.UnitsPerEm;
        var firstCluster = Clusters.Count;
        for (var i = 0; i < infos.Length;)
        {
            var (index, firstGlyph, pen) = (infos[i].Cluster, Glyphs.Count, 0f);
            // Glyphs with the same cluster value, such as a letter and its accent, form one
            // cluster, and their offsets count from its start. Y is negated because fonts measure
            // upwards and the layout downwards.
            for (; i < infos.Length && infos[i].Cluster == index; i++)
            {
                var offset = new Vector2(pen + positions[i].XOffset, -positions[i].YOffset) * scale;
                Glyphs.Add(new Glyph((ushort)infos[i].Codepoint, offset));
                pen += positions[i].XAdvance;
            }
            var width = pen * scale + (marks.Bold && !reversed ? marks.Size * BoldWidening : 0);
            Clusters.Add(new Cluster((int)index, width, level, face, firstGlyph..Glyphs.Count));
        }
        // HarfBuzz gives a right-to-left run from left to right on screen, so clusters 5, 4, 3 are
        // turned back into 3, 4, 5. Their ranges still point at the right glyphs, which stay where
        // they are.
        if (reversed)
        {
            Clusters.Reverse(firstCluster, Clusters.Count - firstCluster);
        }
    }
}
