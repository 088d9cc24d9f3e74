namespace Brindlemoor.Tests;

/// <summary>The faces of the traders and visitors, which their announcements, rows and lines show.</summary>
public sealed class GuestFaceTests
{
    // What a figure may hold in its hands.
    private static readonly string[] Held = ["book", "purse", "parcel"];

    /// <summary>
    /// A face is cut from its figure at the waist, and shows whole whatever the figure holds: the book seller's book was
    /// seen cut in half by the frame of her announcement.
    /// </summary>
    [Fact]
    public void EveryGuestsFaceShowsWholeWhatItHolds()
    {
        using var game = new TestGame();
        var guests = TraderData.DataList.Select(trader => trader.NPCInfo)
            .Concat(VisitorData.DataList.Select(visitor => visitor.NPCInfo))
            .OfType<NPCData>()
            .DistinctBy(npc => npc.npcType);
        var found = 0;
        foreach (var guest in guests)
        {
            foreach (var emotion in new[] { NPCEmotion.Neutral, NPCEmotion.Happy, NPCEmotion.Sad })
            {
                var face = guest.GetFaceSprite(emotion)!;
                var figure = face.Layers[^1];
                foreach (var thing in Held)
                {
                    if (Outline(figure.From!, thing) is not { } drawn)
                    {
                        continue;
                    }
                    // Where the thing lands in the face's box: the figure is scaled from its top left corner, then moved.
                    var landed = new Rect((drawn.Min * figure.Scale) + figure.Offset, drawn.Size * figure.Scale);
                    var frame = new Rect(Vector2.Zero, face.Size);
                    Assert.True(
                        landed.X >= frame.X && landed.Y >= frame.Y && landed.MaxX <= frame.MaxX && landed.MaxY <= frame.MaxY,
                        $"{guest.npcType} {emotion}: the {thing} at {landed} is cut by the frame {frame}");
                    found++;
                }
            }
        }
        Assert.True(found >= 9, $"only {found} held things were found");
    }

    /// <summary>The art units that a part of a figure alone covers, or null when the figure shows no such part.</summary>
    private static Rect? Outline(Sprite figure, string part)
    {
        var (with, without) = (figure.Alpha, new Sprite { From = figure, Hide = [part] }.Alpha);
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        for (var y = 0; y < with.Height; y++)
        {
            for (var x = 0; x < with.Width; x++)
            {
                if (with[x, y] - without[x, y] > 64)
                {
                    (min, max) = (Vector2.Min(min, new Vector2(x, y)), Vector2.Max(max, new Vector2(x + 1, y + 1)));
                }
            }
        }
        return max.X < 0 ? null : Rect.Between(min, max);
    }
}
