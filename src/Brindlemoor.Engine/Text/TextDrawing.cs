/*
 * Turns broken lines into glyph runs, strike bars and icon boxes, ready to paint at the given
 * scale. For each line the constructor puts the clusters in screen order, finds the left edge and
 * cuts the line where face or marks change; AddRun stores each piece and answers its width, which
 * moves the pen on. The pen stays in unscaled units, and the scale is applied only to what is
 * stored. The blobs in Runs belong to this object and are released by Dispose.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Brindlemoor.Engine;

/// <summary>Everything to paint for a laid-out text, placed from the top-left corner of its block.</summary>
internal sealed class TextDrawing : IDisposable
{
    private const float LetterMiddle = 0.35f;
    private const float StrikeHeight = 0.28f;
    private const float StrikeThickness = 0.09f;

    public TextDrawing(ShapedText text, TextLines lines, TextAlign align, float scale)
    {
        foreach (var line in lines.Lines)
        {
            // A copy, because Reorder works in place and the shaped text must keep its reading
            // order for the next time its lines are broken.
            var clusters = CollectionsMarshal.AsSpan(text.Clusters)[line.Clusters].ToArray();
            TextDirection.Reorder(clusters);
            var pen = new Vector2((lines.Size.X - line.Width) * (int)align / 2, line.Baseline);
            for (int start = 0, end; start < clusters.Length; start = end)
            {
                var marks = text.MarksOf(clusters[start]);
                end = start + 1;
                // An icon stays alone, since AddRun makes one box for each run and would merge two
                // equal icons.
                while (end < clusters.Length && marks.Icon is null
                    && clusters[end].Face == clusters[start].Face && text.MarksOf(clusters[end]) == marks)
                {
                    end++;
                }
                pen.X += AddRun(text, clusters.AsSpan(start..end), pen, scale);
            }
        }
    }

    public List<(SKTextBlob Glyphs, Color? Color)> Runs { get; } = [];

    public List<(Rect Area, Color? Color)> Strikes { get; } = [];

    public List<(Rect Area, Sprite Sprite)> Icons { get; } = [];

    public void Dispose() => Runs.ForEach(run => run.Glyphs.Dispose());

    /// <summary>Adds neighbours that share a font and their marks, and answers their width before scaling.</summary>
    private float AddRun(ShapedText text, ReadOnlySpan<Cluster> clusters, Vector2 pen, float scale)
    {
        var (ids, places, width) = (new List<ushort>(), new List<SKPoint>(), 0f);
        foreach (var cluster in clusters)
        {
            foreach (var glyph in CollectionsMarshal.AsSpan(text.Glyphs)[cluster.Glyphs])
            {
                ids.Add(glyph.Id);
                places.Add((pen + glyph.Offset + new Vector2(width, 0)) * scale);
            }
            width += cluster.Width;
        }

        var marks = text.MarksOf(clusters[0]);
        if (marks.Icon is { } icon)
        {
            Icons.Add((Band(LetterMiddle, ShapedText.IconSize), icon));
        }
        else if (ids.Count > 0)
        {
            using var builder = new SKTextBlobBuilder();
            // The font is shared and keeps its last size and weight, so it is set right before
            // this run uses it.
            var font = clusters[0].Face.At(marks.Size * scale, marks.Bold);
            builder.AddPositionedRun(CollectionsMarshal.AsSpan(ids), font, CollectionsMarshal.AsSpan(places));
            Runs.Add((builder.Build()!, marks.Color));
        }
        if (marks.Struck)
        {
            Strikes.Add((Band(StrikeHeight, StrikeThickness), marks.Color));
        }
        return width;

        // Needs the finished width, so call it only after the loop. The middle is measured up from
        // the baseline: at size 20 and baseline 30, a strike's top is 30 - (0.28 + 0.045) * 20 =
        // 23.5.
        Rect Band(float middle, float height) => new(
            pen.X * scale,
            (pen.Y - (middle + height / 2) * marks.Size) * scale,
            width * scale,
            height * marks.Size * scale);
    }
}
