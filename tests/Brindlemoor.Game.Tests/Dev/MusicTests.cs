/*
 * Checks the score reader, the level checks and the shipped songs: exact notes from a small score,
 * one message for each kind of mistake, the faults of a blaring tone, and each song's levels and
 * length against its score.
 */
namespace Brindlemoor.Tests;

public sealed class MusicTests
{
    [Fact]
    public void StepsShareTheirBarFollowTheChordsAndHoldAcrossBarLines()
    {
        // At tempo 60 a bar lasts 4 seconds. The first bar has four steps of 1 second, and its "3"
        // falls in the Dm half, which gives F, 53. The second has two steps of 2 seconds, so "-"
        // holds Bb4 from 3 to 6.
        var score = ScoreReader.Read(
            """
            tempo 60
            chords verse C Dm | G
            line tune    F#4 . 3 Bb4  // continued below
            line tune    - 1
            play verse harp=tune
            """,
            "song");

        Assert.Equal(
            [(66, 0.0, 1.0), (53, 2, 1), (70, 3, 3), (55, 6, 2)],
            score.Notes.Select(note => (note.Pitch, note.Start, note.Length)));
        Assert.Equal(8, score.Seconds);
    }

    [Theory]
    [InlineData("tempo 0", "song:3: '0' is not a whole number above zero")]
    [InlineData("line b C4 H4", "song:3: 'H4' is not a note")]
    [InlineData("line b C4 | | D4", "song:3: a bar is empty")]
    [InlineData("chords b Cx", "song:3: 'Cx' is not a chord")]
    [InlineData("play a kazoo=a", "song:3: unknown instrument 'kazoo'")]
    [InlineData("play a harp=a", "song:3: the 2 bars of 'a' do not fit into 3")]
    [InlineData("hum a", "song:3: cannot read 'hum a'")]
    [InlineData("", "song: nothing is played")]
    public void AMistakeIsReportedWithItsLine(string row, string message)
    {
        var text = "chords a C | F | G\nline a 1 | 5\n" + row;

        Assert.Equal(message, Assert.Throws<ContentException>(() => ScoreReader.Read(text, "song")).Message);
    }

    [Fact]
    public void ABlaringToneFailsTheLevelChecks()
    {
        var levels = SongLevels.Of([.. Enumerable.Repeat(1f, 1000)], samplesPerSecond: 1000);

        Assert.Equal(
            ["is too loud", "clips, or nearly does", "starts with a click", "is cut off before it has died away"],
            levels.Faults());
    }

    [Fact]
    public void EveryScoreIsShippedWholeAndAtSoundLevels()
    {
        Assert.NotEmpty(MusicVerb.Scores());
        Assert.All(MusicVerb.Scores(), path =>
        {
            var written = ScoreReader.Read(File.ReadAllText(path), path).Seconds;
            var levels = SongLevels.OfFile(MusicVerb.SongOf(path));

            Assert.Empty(levels.Faults());
            // A song may ring on for up to 5 seconds after its written end, but may not stop short
            // of it.
            Assert.InRange(levels.Seconds, written, written + 5);
        });
    }
}
