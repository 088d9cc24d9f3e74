using System.IO;

namespace Brindlemoor;


/// <summary>A folder that some sync tool or network drive carries between computers, holding a file per snapshot.</summary>
/// <remarks>Any call can hang on a network, so all of them belong on a worker. Faults are thrown.</remarks>
internal sealed record SharedFolder(string Location, string PlayerId)
{
    /// <summary>Holds the player id, and tells an empty cloud from a drive that is not mounted.</summary>
    public const string MarkerFile = "brindlemoor-player.txt";

    private const int MaxMarkerBytes = 256;
    private const string DraftSuffix = ".tmp";

    /// <summary>Opens a folder that has been shared before.</summary>
    public static SharedFolder Open(string location)
    {
        var marker = AtomicFile.Read(Path.Combine(location, MarkerFile), MaxMarkerBytes);
        return marker is not null && Guid.TryParse(System.Text.Encoding.ASCII.GetString(marker), out var id)
            ? new SharedFolder(location, id.ToString())
            : throw new InvalidDataException($"{MarkerFile} holds no player id.");
    }

    /// <summary>Opens a folder that the player has just chosen, marking it if it is new. It must exist.</summary>
    public static SharedFolder Adopt(string location, string dataFolder)
    {
        if (CloudFolders.Describe(CloudFolders.Problem(location, dataFolder), location) is { } problem)
        {
            throw new IOException(problem);
        }
        var marker = Path.Combine(location, MarkerFile);
        if (!AtomicFile.Occupied(marker))
        {
            var id = Guid.NewGuid().ToString();
            AtomicFile.Replace(marker, System.Text.Encoding.ASCII.GetBytes(id), $".{id}.tmp");
        }
        return Open(location);
    }

    /// <summary>The snapshot, or null when it is missing.</summary>
    public Snapshot? Read(string name) => SnapshotFile.Read(PathOf(name));

    /// <exception cref="InvalidDataException">The snapshot there is damaged: it may be another device's, half copied.</exception>
    public Snapshot Commit(string name, byte[] bundle, string description, long nowTicks, string writer)
    {
        var previous = Read(name)?.Version ?? default;
        var snapshot = new Snapshot(previous.Next(nowTicks, writer), description, bundle);
        RemoveOwnDrafts(name, writer);
        // Each write has a draft of its own, as two computers may be at work on one network drive, and another one
        // must not be able to put something in its place.
        AtomicFile.Replace(PathOf(name), SnapshotFile.Encode(snapshot), $".{writer}{DraftSuffix}");
        return snapshot;
    }

    public void Delete(string name) => File.Delete(PathOf(name));

    public void SetAsideDamaged(string name)
    {
        try
        {
            Read(name);
        }
        catch (InvalidDataException)
        {
            AtomicFile.SetAside(PathOf(name));
            return;
        }
        throw new IOException("The snapshot has become whole.");
    }

    /// <summary>
    /// Removes what an upload of this computer's that stopped half way left of a snapshot. Only the entry goes, whatever
    /// it is: nothing is opened, and a folder stays.
    /// </summary>
    private void RemoveOwnDrafts(string name, string writer)
    {
        foreach (var draft in new DirectoryInfo(Location).EnumerateFiles($"{name}{SnapshotFile.Extension}.*.{writer}{DraftSuffix}"))
        {
            draft.Delete();
        }
    }

    private string PathOf(string name) => Path.Combine(Location, name + SnapshotFile.Extension);
}
