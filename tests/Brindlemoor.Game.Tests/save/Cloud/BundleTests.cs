/*
 * Checks that CloudSaveManager unpacks a save bundle completely or writes nothing. Bundle builds a
 * blob by hand, Lengthed adds a file with whatever length the test claims, and Flip damages a
 * byte, so each fault can be made alone. The blobs go to UnbundleWorld for slot 2 and to
 * UnbundleUser, and the tests then look at the files on disk and the reported errors. The game's
 * own user file serves as the sound content.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Brindlemoor.Tests;

public sealed class BundleTests : IDisposable
{
    private const int Ceiling = SaveBundle.MaxUnpackedBytes;

    private readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    private string WorldOfSlot2 => SaveStore.PathOf(SaveSlots.GameFileForSlot(2));

    private string UserFile => SaveStore.PathOf(SaveManager.UserSaveFile);

    /// <summary>A sound save file, as a bundle carries one.</summary>
    private byte[] StoreFile => File.ReadAllBytes(UserFile);

    /// <summary>
    /// Each name selects an arm of the switch in the test. The last has no arm of its own and falls
    /// to the default one, so a new fault needs an arm above that.
    /// </summary>
    public static TheoryData<string> Refused =>
    [
        "declares a file above the ceiling", "declares an empty file", "declares a negative length", "is cut short",
        "fails its sum", "holds no save file", "is larger than any upload", "unpacks to more than the ceiling",
        "is of format 1 with a damaged user file", "comes from a newer game",
    ];

    [Theory]
    [MemberData(nameof(Refused))]
    public void AnUnsoundBundleWritesNothingAtAll(string fault)
    {
        // Taken before the attempts, to show afterwards that the user file is unchanged byte for
        // byte.
        var user = File.ReadAllBytes(UserFile);
        // The cut takes half a file's length off the end of the blob. Flipping the sixth byte from
        // the end hits the checksum, as a gzip stream closes with four bytes of checksum and four
        // of length.
        var blob = fault switch
        {
            "declares a file above the ceiling" => Bundle(2, body => Lengthed(body, Ceiling + 1, StoreFile)),
            "declares an empty file" => Bundle(2, body => Lengthed(body, 0, [])),
            "declares a negative length" => Bundle(2, body => Lengthed(body, -5, StoreFile)),
            "is cut short" => Bundle(2, body => Lengthed(body, StoreFile.Length, StoreFile))[..^(StoreFile.Length / 2)],
            "fails its sum" => Flip(Bundle(2, body => Lengthed(body, StoreFile.Length, StoreFile)), fromEnd: 6),
            "holds no save file" => Bundle(2, body => Lengthed(body, 64, new byte[64])),
            "is larger than any upload" => Bundle(2, body => Lengthed(body, StoreFile.Length, StoreFile), junk: CloudSaveManager.MaxCompressedBytes),
            "unpacks to more than the ceiling" => Bundle(2, body =>
            {
                Lengthed(body, StoreFile.Length, StoreFile);
                // Zeros compress to very little, so the blob stays small; with the file in front
                // of them the unpacked size passes the ceiling.
                body.Write(new byte[Ceiling]);
            }),
            "is of format 1 with a damaged user file" => Bundle(1, body =>
            {
                // The world is sound and only the user file after it is damaged, so the world must
                // not be written before both are checked.
                Lengthed(body, StoreFile.Length, StoreFile);
                Lengthed(body, 64, new byte[64]);
            }),
            _ => Bundle(2, body => Lengthed(body, StoreFile.Length, StoreFile), saveVersion: SaveManager.CURRENT_SAVE_VERSION + 1),
        };

        Assert.False(CloudSaveManager.UnbundleWorld(2, blob, restoreEmbeddedUser: true));
        Assert.False(CloudSaveManager.UnbundleUser(blob));

        Assert.False(File.Exists(WorldOfSlot2));
        Assert.Equal(user, File.ReadAllBytes(UserFile));
        Assert.NotEmpty(_game.TakeErrors());
    }

    [Fact]
    public void ASoundBundleIsWrittenWhateverFollowsItsFiles()
    {
        var world = Bundle(2, body =>
        {
            Lengthed(body, StoreFile.Length, StoreFile);
            // Bytes after the last file are allowed as long as the whole stays under the ceiling.
            body.Write(new byte[100]);
        });
        var legacy = Bundle(1, body =>
        {
            Lengthed(body, StoreFile.Length, StoreFile);
            Lengthed(body, StoreFile.Length, StoreFile);
        });

        Assert.True(CloudSaveManager.UnbundleWorld(2, world, restoreEmbeddedUser: false));
        Assert.Equal(StoreFile, File.ReadAllBytes(WorldOfSlot2));
        // Removed so that the next check can only be met by the second unpacking.
        File.Delete(WorldOfSlot2);
        Assert.True(CloudSaveManager.UnbundleWorld(2, legacy, restoreEmbeddedUser: true));
        Assert.True(File.Exists(WorldOfSlot2));
        // The user file travels in format 2 only.
        Assert.False(CloudSaveManager.UnbundleUser(legacy));
        // The single error belongs to the refusal just above; the sound bundles reported none.
        Assert.Single(_game.TakeErrors());
        Assert.True(CloudSaveManager.UnbundleUser(CloudSaveManager.BundleUser()));
    }

    /// <summary>
    /// The length is separate from the bytes so that a test can claim a false one; writing a byte
    /// array adds no length of its own.
    /// </summary>
    private static void Lengthed(BinaryWriter body, int length, byte[] bytes)
    {
        body.Write(length);
        body.Write(bytes);
    }

    /// <summary>
    /// Lays out a blob as four little-endian bytes of format, uncompressed, then a gzip stream with
    /// the save version and whatever fill writes, then junk zero bytes outside the stream.
    /// </summary>
    private static byte[] Bundle(int format, Action<BinaryWriter> fill, int saveVersion = SaveManager.CURRENT_SAVE_VERSION, int junk = 0)
    {
        using var blob = new MemoryStream();
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(word, format);
        blob.Write(word);
        // The inner block must close before the blob is read, since gzip writes its last data and
        // checksum on disposal; leaveOpen keeps the memory stream usable for the junk.
        using (var body = new BinaryWriter(new GZipStream(blob, CompressionLevel.Fastest, leaveOpen: true)))
        {
            body.Write(saveVersion);
            fill(body);
        }
        blob.Write(new byte[junk]);
        return blob.ToArray();
    }

    private static byte[] Flip(byte[] blob, int fromEnd)
    {
        // Inverting all eight bits changes the byte whatever it was. The array is altered in place
        // and returned for chaining.
        blob[^fromEnd] ^= 0xFF;
        return blob;
    }
}
