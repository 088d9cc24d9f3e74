/*
 * Checks records saved in .NET's binary format: that they come back whole, that they carry their
 * class and field names, and that bad input is refused cleanly. Some tests go through SaveStore
 * and its files, others call BinaryRecord on bytes in memory. The damage test feeds it cut and
 * altered copies of one sound record.
 */
using System.Formats.Nrbf;

namespace Brindlemoor.Engine.Tests.Storage;

public sealed class BinaryRecordTests : IDisposable
{
    /// <summary>
    /// Each field differs from a new Diary's, so one that was lost on the way shows up as its
    /// default. The guests go in as b, then a, so sorted order differs from theirs.
    /// </summary>
    private static readonly Diary Sample = new()
    {
        Name = "Zoë",
        Written = new DateTime(2026, 3, 4, 5, 6, 7, DateTimeKind.Local),
        Days = 12,
        Exact = 0.1,
        Host = new Guest("Ann", 30),
        Rain = { [Weather.Storm] = float.PositiveInfinity },
        Guests = { ["b"] = new Guest("Bo", 1), ["a"] = new Guest("Al", 2) },
    };

    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void ARecordComesBackAndNamesItsClassAndFields()
    {
        foreach (var diary in new[] { new Diary(), Sample })
        {
            Assert.True(SaveStore.SaveRecord("a.bin", diary));
            Assert.Equivalent(diary, SaveStore.LoadRecord<Diary>("a.bin"), strict: true);
        }

        // The platform's own decoder reads the bytes here, so a mistake that our writer and reader
        // share would still show.
        var record = NrbfDecoder.DecodeClassRecord(new MemoryStream(BinaryRecord.Encode(Sample)));
        Assert.True(record.TypeNameMatches(typeof(Diary)));
        Assert.Equal(["Name", "Written", "Days", "Exact", "Host", "Rain", "Guests"], record.MemberNames);
    }

    [Fact]
    public void AMemberThatTheFileLacksKeepsItsDefault()
    {
        // "Snow" is as long as "Rain", so the lengths in the file stay right and only the name
        // changes. The reader meets a member it doesn't know and lacks one it does: Rain stays
        // empty while Days is still read as 12.
        var bytes = BinaryRecord.Encode(Sample);
        "Snow"u8.CopyTo(bytes.AsSpan(bytes.AsSpan().IndexOf("Rain"u8)));

        Assert.True(BinaryRecord.Decode<Diary>(new MemoryStream(bytes)) is { Days: 12, Rain.Count: 0 });
    }

    [Fact]
    public void ARecordOfAnotherTypeIsSetAside()
    {
        SaveStore.SaveRecord("a.bin", new CoinPrice(1));

        Assert.Null(SaveStore.LoadRecord<Diary>("a.bin"));

        Assert.Single(_engine.TakeErrors());
        Assert.True(SaveStore.FileExists("a.bin.damaged"));
    }

    [Fact]
    public void DamageIsOnlyEverReportedAsDamage()
    {
        var sound = BinaryRecord.Encode(Sample);

        // A shortened copy must fail. A mutated one may still decode, which gives null here, and
        // OfType drops those before the error is checked.
        Assert.All(Damage.Truncations(sound), bytes => Assert.IsType<InvalidDataException>(Decode(bytes)));
        Assert.All(Damage.Mutations(sound, 20_000).Select(Decode).OfType<Exception>(),
            error => Assert.True(error is InvalidDataException, error.ToString()));

        static Exception? Decode(byte[] bytes) => Record.Exception(() => BinaryRecord.Decode<Diary>(new MemoryStream(bytes)));
    }
}
