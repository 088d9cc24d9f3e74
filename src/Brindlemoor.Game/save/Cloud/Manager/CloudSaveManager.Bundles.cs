/*
 * Converts save files to compressed blobs for the cloud and back. Going up, BundleWorld and
 * BundleUser share Bundle, which reads the file, checks its content, packs it and tests the size.
 * Coming down, UnbundleWorld and UnbundleUser share Unpack, which tests length, format and save
 * version before it opens the blob; only then are files replaced and their cached copies dropped.
 * Refusals are logged and come back as null or false. The snapshot names and descriptions used
 * beside the blobs are built and read here too.
 */
using System.Globalization;
using System.IO;

namespace Brindlemoor;


public sealed partial class CloudSaveManager
{
    public const string UserSnapshotName = "user_save";
    public const int BundleFormatVersion = 2;
    public const int LegacyBundledUserFormatVersion = 1;
    /// <summary>
    /// The limit is 3,145,728 bytes and the warning mark 2,621,440. The division by 2 comes last,
    /// so it loses nothing.
    /// </summary>
    public const int MaxCompressedBytes = 3 * 1024 * 1024;
    public const int WarnCompressedBytes = 5 * 1024 * 1024 / 2;

    private const string DaysMarker = "d=";

    public static string WorldSnapshotName(int slot) => $"main_save_slot{slot}";

    /// <summary>
    /// The whole name must match one built for an existing slot; the right prefix alone is not
    /// enough.
    /// </summary>
    public static bool IsSnapshotName(string name) =>
        name == UserSnapshotName || SaveSlots.All.Any(slot => name == WorldSnapshotName(slot));

    public static string FormatDescription(int saveVersion, int daysPlayed) => $"v{saveVersion} {DaysMarker}{daysPlayed}";

    public static string DescriptionForUpload() => FormatDescription(
        SaveManager.CURRENT_SAVE_VERSION, SaveManager.Existing is null ? 0 : SaveManager.GetCompletedDaysPlayed());

    public static int ParseDaysFromDescription(string? description)
    {
        // "v12 d=34" splits at the first marker and gives 34, and text after the digits is
        // ignored. A null description, a missing marker, "d=-3" and a number too large for an int
        // all give Unknown.
        var digits = description?.Split(DaysMarker, 2) is [_, var rest]
            ? string.Concat(rest.TakeWhile(char.IsAsciiDigit))
            : "";
        return int.TryParse(digits, CultureInfo.InvariantCulture, out var days) ? days : CloudSaveMetadata.Unknown;
    }

    public static byte[]? BundleWorld(int slot)
    {
        var path = WorldPath(slot);
        // A missing world is reported as an illegal state, whereas a missing user file is merely
        // noted. Both give null.
        if (!File.Exists(path))
        {
            Report(nameof(BundleWorld), $"illegal state: no local world file for slot {slot} at {path}");
            return null;
        }
        return Bundle(path, context: $"slot {slot}", kind: "game", SaveStore.MaxCachedFileBytes);
    }

    public static byte[]? BundleUser()
    {
        if (!SaveManager.UserSaveExists())
        {
            Note("No local UserSave to upload");
            return null;
        }
        return Bundle(
            SaveStore.PathOf(SaveManager.UserSaveFile), context: "player data", kind: "user", SaveStore.MaxFileBytes);
    }

    public static byte[]? CheckBundleSize(byte[] blob, string context)
    {
        Note($"Compressed bundle ({context}): {blob.Length} bytes");
        // A blob of 2,800,000 bytes is reported but returned. One of exactly 3,145,728 still
        // passes, and one byte more draws both reports and gives null.
        if (blob.Length > WarnCompressedBytes)
        {
            Report(nameof(CheckBundleSize), $"compressed blob ({context}) is {blob.Length} bytes, approaching 3MB limit");
        }
        if (blob.Length > MaxCompressedBytes)
        {
            Report(nameof(CheckBundleSize), $"compressed blob ({context}) exceeds 3MB limit: {blob.Length} bytes");
            return null;
        }
        return blob;
    }

    /// <summary>Replaces a slot's world file, but only once the whole bundle has proved sound.</summary>
    public static bool UnbundleWorld(int slot, byte[]? blob, bool restoreEmbeddedUser)
    {
        try
        {
            // Legacy bundles are accepted here because their main file is a world, with the user
            // file embedded beside it.
            if (Unpack(blob, nameof(UnbundleWorld), $"blob for slot {slot}", acceptLegacy: true) is not { } bundle)
            {
                return false;
            }
            // The world goes last, so that a failure never leaves it replaced.
            if (bundle.EmbeddedUser is { } user && restoreEmbeddedUser)
            {
                ReplaceUserFile(user);
                Note($"Legacy v1 bundle: also restored UserSave.sav ({user.Length} bytes) from the slot {slot} snapshot");
            }
            else if (bundle.EmbeddedUser is { } skipped)
            {
                Note($"Legacy v1 bundle: skipped its embedded UserSave.sav ({skipped.Length} bytes) — the cloud has a "
                    + "newer user_save snapshot");
            }
            ReplaceFile(SaveSlots.GameFileForSlot(slot), bundle.File);
            Note($"Unbundled slot {slot} to disk: formatVersion={SaveBundle.FormatOf(blob!)} "
                + $"saveVersion={bundle.SaveVersion} game={bundle.File.Length}");
            return true;
        }
        catch (Exception error)
        {
            Report(nameof(UnbundleWorld), $"exception for slot {slot}: {error.Message}");
            return false;
        }
    }

    public static bool UnbundleUser(byte[]? blob)
    {
        try
        {
            // A legacy bundle must be refused here: its main file is a world, which would be
            // written over the user file.
            if (Unpack(blob, nameof(UnbundleUser), "blob", acceptLegacy: false) is not { } bundle)
            {
                return false;
            }
            ReplaceUserFile(bundle.File);
            Note($"Unbundled player data to disk: saveVersion={bundle.SaveVersion} user={bundle.File.Length}");
            return true;
        }
        catch (Exception error)
        {
            Report(nameof(UnbundleUser), $"exception: {error.Message}");
            return false;
        }
    }

    /// <summary>The save version inside a bundle; -1 when it cannot be read.</summary>
    public static int PeekSaveVersion(byte[]? blob)
    {
        try
        {
            // The length is tested before the format word is read, and the format before the save
            // version, since each read relies on the one before.
            return blob is { Length: >= SaveBundle.FormatWordSize } && SaveBundle.IsKnownFormat(SaveBundle.FormatOf(blob))
                ? SaveBundle.SaveVersionOf(blob)
                : CloudSaveMetadata.Unknown;
        }
        catch (Exception error) when (error is InvalidDataException or IOException)
        {
            return CloudSaveMetadata.Unknown;
        }
    }

    public static void WriteFileAtomic(string path, byte[] bytes) => AtomicFile.Replace(path, bytes, ".cloud_tmp");

    /// <summary>Dates a downloaded world like its snapshot, so that it does not count as changed since.</summary>
    public static void StampWorldFile(int slot, long snapshotTicks)
    {
        // Ticks of zero or less give no usable date, so the file keeps its own time.
        if (snapshotTicks <= 0)
        {
            return;
        }
        try
        {
            File.SetLastWriteTimeUtc(WorldPath(slot), new DateTime(snapshotTicks, DateTimeKind.Utc));
        }
        catch (Exception error) when (error is ArgumentException || SaveStore.IsDiskFault(error))
        {
            // Ticks beyond the range of DateTime end here as an ArgumentException. The failure is
            // only noted, because the world itself is already in place.
            Note(nameof(StampWorldFile), $"could not stamp slot {slot}: {error.Message}");
        }
    }

    private static string WorldPath(int slot) => SaveStore.PathOf(SaveSlots.GameFileForSlot(slot));

    private static byte[]? Bundle(string path, string context, string kind, int maxBytes)
    {
        try
        {
            var file = AtomicFile.Read(path, maxBytes) ?? throw new FileNotFoundException("The file has gone.", path);
            // A file that has rotted on this disk must not take the place of its last good copy.
            SaveStore.CheckContent(file);
            Note($"Bundling {context}: {kind}={file.Length}");
            return CheckBundleSize(SaveBundle.Pack(file), context);
        }
        catch (Exception error) when (error is InvalidDataException || SaveStore.IsDiskFault(error))
        {
            Report(nameof(Bundle), $"could not read {context}: {error.Message}");
            return null;
        }
    }

    private static SaveBundle? Unpack(byte[]? blob, string step, string subject, bool acceptLegacy)
    {
        if (blob is not { Length: >= SaveBundle.FormatWordSize })
        {
            Report(step, $"{subject} is null or too small");
            return null;
        }
        var format = SaveBundle.FormatOf(blob);
        // With acceptLegacy any known format passes; without it only format 2 does.
        if (acceptLegacy ? !SaveBundle.IsKnownFormat(format) : format != BundleFormatVersion)
        {
            Report(step, $"unknown bundle format version: {format}");
            return null;
        }
        // The name version is bound only when the bundle is newer than this build. If the build is
        // at 40, a bundle at 41 is refused, while 40 and older go on.
        if (SaveBundle.SaveVersionOf(blob) is > SaveManager.CURRENT_SAVE_VERSION and var version)
        {
            Report(step, $"cloud save version {version} > local {SaveManager.CURRENT_SAVE_VERSION}, refusing download");
            return null;
        }
        return SaveBundle.Unpack(blob);
    }

    private static void ReplaceFile(string file, byte[] content)
    {
        // The disk is written first and the cache evicted after it. The other way round, a read in
        // between could cache the old content again.
        WriteFileAtomic(SaveStore.PathOf(file), content);
        SaveSlots.EvictCachedFile(file);
    }

    private static void ReplaceUserFile(byte[] content)
    {
        ReplaceFile(SaveManager.UserSaveFile, content);
        // The active slot is recorded in the user file, so a cached value would outlive the file
        // it came from.
        SaveSlots.InvalidateActiveSlotCache();
    }
}
