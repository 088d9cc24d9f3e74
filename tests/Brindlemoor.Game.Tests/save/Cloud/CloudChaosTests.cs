using System.Text.Json;

namespace Brindlemoor.Tests;

/// <summary>
/// Two computers take turns with one village while the cloud is slow, fails, falls silent and is found damaged, and
/// the game is quit, or killed, at any moment. Whatever happens, a copy of the village, on either computer or in the
/// cloud, is only ever replaced by a later state of itself, or by the copy that the player chose to keep.
/// </summary>
/// <remarks>Set BRINDLEMOOR_CLOUD_SEEDS to run more seeds than the few that every test run takes.</remarks>
public sealed class CloudChaosTests
{
    public static TheoryData<int> Seeds => [.. Enumerable.Range(1, SeedCount)];

    private static int SeedCount =>
        int.TryParse(Environment.GetEnvironmentVariable("BRINDLEMOOR_CLOUD_SEEDS"), out var count) ? count : 2;

    [Theory]
    [MemberData(nameof(Seeds))]
    public void NoVillageIsReplacedWithoutThePlayerChoosingIt(int seed)
    {
        var chaos = new Chaos(seed);
        chaos.Run(sessions: 8);
        Assert.True(chaos.Violations.Count == 0, string.Join('\n', chaos.Violations.Prepend($"seed {seed}:")));
        // The run must have carried villages to the cloud and back, or it proves nothing.
        Assert.True(chaos.Commits > 0 && chaos.CloudCopiesSeen > 0, $"seed {seed}: no village reached the cloud");
    }

    private sealed class Chaos
    {
        /// <summary>Each state of the village is told by its world seed, which is saved with the scene and changes nothing that matters here.</summary>
        private const int FirstTag = 2_000_000_000;
        private static readonly string WorldSnapshot = CloudSaveManager.WorldSnapshotName(1);
        private static readonly string[] Names =
            [CloudSaveManager.UserSnapshotName, WorldSnapshot, CloudSaveManager.WorldSnapshotName(2)];

        private readonly Random _random;
        private readonly MemoryCloud _memory = new();
        private readonly SharedCloud _cloud;

        /// <summary>Which state of the village each state was made from; a new village has none.</summary>
        private readonly Dictionary<string, string?> _parents = [];

        /// <summary>Copies that the player has chosen, by where they may now stand: a device's name or "cloud".</summary>
        private readonly Dictionary<string, HashSet<string>> _chosen = [];

        private readonly Dictionary<string, string?> _seen = [];
        private readonly Dictionary<string, (DateTime, long)> _stamps = [];
        private readonly Dictionary<string, string> _makers = [];
        private int _made;
        private Snapshot? _lastSnapshot;
        private string? _lastCloudTag;

        public Chaos(int seed)
        {
            _random = new Random(seed);
            _cloud = new SharedCloud(_memory);
            _memory.Mood = (_, _) => Mood();
        }

        public List<string> Violations { get; } = [];

        public int Choices { get; private set; }

        public int Commits => _memory.Commits;

        /// <summary>How many times a new state of the village was seen in the cloud.</summary>
        public int CloudCopiesSeen { get; private set; }

        public void Run(int sessions)
        {
            try
            {
                for (var session = 0; session < sessions && Violations.Count == 0; session++)
                {
                    Session(_random.Next(2) == 0 ? _cloud.A : _cloud.B, session);
                }
            }
            finally
            {
                _cloud.Dispose();
            }
        }

        private static bool InVillage => Scene.Current.Name == "Main" && AutoSaveManager.Current is not null;

        private static bool Asking =>
            SaveManager.Existing is { HasUnresolvedCloudConflict: true } or { HasUnresolvedCloudRecovery: true };

        private CloudMood Mood() => _random.NextDouble() switch
        {
            < 0.02 => new CloudMood(Silent: true, TakesEffect: _random.Next(2) == 0),
            < 0.12 => new CloudMood(Fails: true, Delay: _random.NextDouble() * 2),
            < 0.22 => new CloudMood(Delay: 10 + _random.NextDouble() * 35),
            _ => new CloudMood(Delay: _random.NextDouble() * 2),
        };

        private void Session(SharedCloud.Device device, int session)
        {
            var game = device.Launch();
            try
            {
                Watch(device, game, 1);
                for (var step = 0; step < 5 && Violations.Count == 0; step++)
                {
                    Act(device, game, session);
                }
                if (_random.Next(4) > 0)
                {
                    Runtime.Quit();
                    Observe(device);
                }
            }
            finally
            {
                // Timeouts and refusals are reported as errors by design; a thrown exception is a fault.
                Violations.AddRange(game.TakeErrors().Where(error => error.Contains("Exception")).Select(error => $"{device.Name}: {error}"));
                game.Dispose();
                // A choice whose transfer had not landed goes with the run.
                _chosen.Clear();
            }
        }

        private void Act(SharedCloud.Device device, TestGame game, int session)
        {
            switch (_random.Next(10))
            {
                case < 4 when InVillage && !Asking:
                    Mark(Make(device, SceneTag));
                    Watch(device, game, 1 + _random.NextDouble() * 30);
                    break;
                case 4:
                    // A sync tool copies a snapshot in, or leaves it half copied, or finishes the copy.
                    if (Names.FirstOrDefault(_memory.IsDamaged) is { } damaged)
                    {
                        _memory.Heal(damaged);
                    }
                    else if (Names.Where(_memory.Snapshots.ContainsKey).ToList() is { Count: > 0 } present)
                    {
                        _memory.Damage(present[_random.Next(present.Count)]);
                    }
                    Watch(device, game, 1 + _random.NextDouble() * 60);
                    break;
                case 5:
                    Runtime.Pause(true);
                    Watch(device, game, _random.NextDouble() * 5);
                    Runtime.Pause(false);
                    break;
                default:
                    Watch(device, game, _random.Next(3) == 0 ? 200 + _random.NextDouble() * 150 : _random.NextDouble() * 60);
                    break;
            }
        }

        /// <summary>Runs the game frame by frame, answering questions as they come and checking every copy.</summary>
        private void Watch(SharedCloud.Device device, TestGame game, double seconds)
        {
            for (var end = game.Time.Seconds + seconds; game.Time.Seconds < end && Violations.Count == 0;)
            {
                game.Step();
                if (InVillage && !_parents.ContainsKey(SceneTag))
                {
                    Mark(Make(device, null));
                }
                Observe(device);
                if (Asking && _random.Next(100) == 0)
                {
                    Answer(device, game);
                }
            }
        }

        private void Answer(SharedCloud.Device device, TestGame game)
        {
            var saves = SaveManager.Instance;
            var keepCloud = _random.Next(2) == 0;
            if (saves.HasUnresolvedCloudConflict)
            {
                Allow(keepCloud ? device.Name : "cloud", keepCloud ? CloudTag() : DiskTag(device));
                Click(game, keepCloud ? "#keep-cloud-btn" : "#keep-local-btn");
            }
            else
            {
                if (keepCloud)
                {
                    Allow(device.Name, CloudTag());
                }
                Click(game, keepCloud ? "#accept-btn" : "#decline-btn");
            }
            Choices++;
            Observe(device);
        }

        private static void Click(TestGame game, string button)
        {
            if (Player.Sees(button))
            {
                game.Player.Click(button);
            }
        }

        private void Allow(string where, string? tag)
        {
            if (tag is not null)
            {
                (_chosen.TryGetValue(where, out var set) ? set : _chosen[where] = []).Add(tag);
            }
        }

        private static string SceneTag => $"{GenerationManager.Instance.WorldSeed}";

        private string Make(SharedCloud.Device device, string? parent)
        {
            var made = $"{FirstTag + ++_made}";
            _parents[made] = parent;
            _makers[made] = device.Name;
            return made;
        }

        private static void Mark(string tag) => GenerationManager.Instance.WorldSeed = int.Parse(tag);

        private void Observe(SharedCloud.Device device)
        {
            var file = new FileInfo(device.WorldFile);
            var stamp = file.Exists ? (file.LastWriteTimeUtc, file.Length) : default;
            if (!_stamps.TryGetValue(device.Name, out var last) || last != stamp)
            {
                _stamps[device.Name] = stamp;
                Check(device.Name, DiskTag(device));
            }
            Check("cloud", CloudTag());
        }

        private void Check(string where, string? now)
        {
            var before = _seen.GetValueOrDefault(where);
            _seen[where] = now;
            if (where == "cloud" && now is not null && now != before)
            {
                CloudCopiesSeen++;
            }
            if (before is null || now == before || (now is not null && Descends(now, before)))
            {
                return;
            }
            if (now is not null && _chosen.GetValueOrDefault(where)?.Any(chosen => Descends(now, chosen)) == true)
            {
                _chosen.Remove(where);
                return;
            }
            Violations.Add($"{where}: {before} was replaced by {now ?? "nothing"} (chosen: "
                + $"{string.Join(", ", _chosen.GetValueOrDefault(where) ?? [])})");
        }

        private bool Descends(string tag, string ancestor)
        {
            for (string? at = tag; at is not null; at = _parents.GetValueOrDefault(at))
            {
                if (at == ancestor)
                {
                    return true;
                }
            }
            return false;
        }

        private static string? DiskTag(SharedCloud.Device device) =>
            File.Exists(device.WorldFile) ? TagIn(File.ReadAllBytes(device.WorldFile)) : null;

        private string? CloudTag()
        {
            var snapshot = _memory.Snapshots.GetValueOrDefault(WorldSnapshot);
            if (snapshot != _lastSnapshot)
            {
                (_lastSnapshot, _lastCloudTag) = (snapshot, snapshot is null ? null : TagIn(SaveBundle.Unpack(snapshot.Bundle).File));
            }
            return _lastCloudTag;
        }

        private static string? TagIn(byte[] file)
        {
            using var json = JsonDocument.Parse(file);
            return Find(json.RootElement.GetProperty("keys"));

            static string? Find(JsonElement element) => element.ValueKind switch
            {
                JsonValueKind.Object => element.EnumerateObject()
                    .Select(member => member.Name == nameof(GenerationManager.WorldSeed) ? member.Value.ToString() : Find(member.Value))
                    .FirstOrDefault(found => found is not null),
                JsonValueKind.Array => element.EnumerateArray().Select(Find).FirstOrDefault(found => found is not null),
                _ => null,
            };
        }
    }
}
