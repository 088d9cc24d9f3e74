using System.Diagnostics;
using System.Globalization;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Brindlemoor.Desktop;
using SkiaSharp;

namespace Brindlemoor.Dev;

/// <summary>
/// Plays a saved village in a new process with the game's own window open, as the desktop build runs it, and reads
/// the process's resident memory after each reload.
/// </summary>
internal static class WindowedProbe
{
    private const string ReloadLine = "reload";

    /// <summary>The probe's exit code when no window can be opened on the display.</summary>
    private const int NoWindow = 3;
    private const int Reloads = 10;

    /// <summary>
    /// The game draws every frame; the probe draws one step in so many, still several times a second of play, so that
    /// an hour of it takes minutes.
    /// </summary>
    private const int FramesPerDrawing = 6;

    private const double SecondsPerMove = 20;
    private const double SecondsPerSeason = 15 * 60;
    private const double SecondsAfterReload = 5;

    /// <summary>
    /// The resident memory after each reload, in megabytes, or null where no window can be opened. What the process
    /// says of itself, the breakdown of its memory among it, goes to <paramref name="breakdown"/>.
    /// </summary>
    public static IReadOnlyList<double>? Measure(DirectoryInfo dataFolder, double playMinutes, TextWriter breakdown)
    {
        using var process = ToolProcess.Start(
            "bench", "--windowed-probe", dataFolder.FullName, "--play-minutes", playMinutes.ToString(CultureInfo.InvariantCulture));
        var errors = process.StandardError.ReadToEndAsync();
        List<double> resident = [];
        List<string> said = [];
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (line.Split(' ') is [ReloadLine, _, var megabytes, ..] && double.TryParse(megabytes, CultureInfo.InvariantCulture, out var value))
            {
                resident.Add(value);
            }
            said.Add(line);
        }
        process.WaitForExit();
        if (process.ExitCode == NoWindow)
        {
            breakdown.WriteLine($"no window for the memory figure: {errors.Result.Trim()}");
            return null;
        }
        if (process.ExitCode != 0 || resident.Count != Reloads)
        {
            throw new IOException($"The windowed probe failed: {errors.Result.Trim()}");
        }
        said.ForEach(breakdown.WriteLine);
        return resident;
    }

    /// <summary>In the new process: the window, the village, an hour of play drawn as it goes, and the reloads.</summary>
    public static int Run(DirectoryInfo dataFolder, double playMinutes)
    {
        try
        {
            using var display = new Display();
            using var window = new GameWindow(display.ComfortableSize);
            if (window.PresenterName != "OpenGL")
            {
                Console.Error.WriteLine("the display has no OpenGL");
                return NoWindow;
            }
            return Play(dataFolder, playMinutes, window);
        }
        catch (StartupException exception)
        {
            Console.Error.WriteLine(exception.Message);
            return NoWindow;
        }
    }

    private static int Play(DirectoryInfo dataFolder, double playMinutes, GameWindow window)
    {
        var events = new WindowEvents(window);
        window.Show();
        using var game = new HeadlessGame(new GameOptions { DataFolder = dataFolder.FullName, Size = window.PixelSize });
        var player = new WindowedPlayer(game, window, events);
        // The loading screen warms every sprite up, as it does when the game opens in its window.
        Host.Current.HasWindow = true;
        _ = player.Reload();

        var frames = (int)Math.Ceiling(playMinutes * 60 / HeadlessGame.FrameSeconds);
        for (var frame = 0; frame < frames; frame++)
        {
            var seconds = frame * HeadlessGame.FrameSeconds;
            if (frame > 0 && (int)(seconds / SecondsPerSeason) != (int)((seconds - HeadlessGame.FrameSeconds) / SecondsPerSeason))
            {
                player.NextSeason();
            }
            if (frame % (int)(SecondsPerMove / HeadlessGame.FrameSeconds) == 0)
            {
                player.Move(frame);
            }
            player.Step(draw: frame % FramesPerDrawing == 0);
        }
        for (var i = 0; i < Reloads; i++)
        {
            AutoSaveManager.Current!.Save();
            var reload = player.Reload();
            for (var frame = 0; frame < SecondsAfterReload / HeadlessGame.FrameSeconds; frame++)
            {
                player.Step(draw: frame % FramesPerDrawing == 0);
            }
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{ReloadLine} {i + 1} {ResidentMemory.Megabytes():0.#} {ResidentMemory.Summary()} textures {Megabytes(window.TextureCache.Bytes):0.#}; {reload}"));
        }
        ResidentMemory.Breakdown(window).ToList().ForEach(Console.WriteLine);
        Console.WriteLine(player.TimePan());
        Console.WriteLine(player.FrameDigests());
        Console.WriteLine(ResidentMemory.Trimmed());
        return game.TakeErrors().Count == 0 ? 0 : 1;
    }

    private static double Megabytes(long bytes) => bytes / (1024.0 * 1024.0);

    /// <summary>Steps, draws and looks around the village as a player would.</summary>
    private sealed class WindowedPlayer(HeadlessGame game, GameWindow window, WindowEvents events)
    {
        private const string GameScene = "Main";
        private const int StillFrames = 600;
        private const int PanFrames = 240;

        public void Step(bool draw)
        {
            events.Pump();
            Screen.Resize(window.PixelSize.X, window.PixelSize.Y);
            game.Step();
            if (draw)
            {
                window.Draw();
            }
        }

        /// <summary>
        /// Loads the village again from the entry scene, as loading a save does, drawing each frame, and says how long
        /// it took, what the drawing library kept of the textures: in the village, and once the loading screen showed,
        /// and the freed memory that the C allocator held after the village's first frame, which put every picture of
        /// the map in view onto the card.
        /// </summary>
        public string Reload()
        {
            var villagers = game.Villagers.Count;
            var inVillage = window.TextureCache.Bytes;
            var started = Stopwatch.GetTimestamp();
            SceneNav.GoTo(Launcher.FirstScene);
            Step(draw: true);
            var atLoadingScreen = window.TextureCache.Bytes;
            while (Scene.Current.Name != GameScene)
            {
                Step(draw: true);
            }
            Step(draw: true);
            var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
            var held = ResidentMemory.HeldFree();
            if (game.Villagers.Count != villagers)
            {
                throw new IOException($"The village came back with {game.Villagers.Count} of its {villagers} villagers.");
            }
            return string.Create(CultureInfo.InvariantCulture,
                $"loaded in {elapsed:0} ms; textures kept in the village {Megabytes(inVillage):0.#} MB, at the loading screen {Megabytes(atLoadingScreen):0.#} MB; freed memory held by the C allocator after the first frame {held:0.#} MB");
        }

        /// <summary>Pans to another spot, zooms in or out and opens the next panel, in turn.</summary>
        public void Move(int frame)
        {
            var rig = TheCamera.Get();
            var turn = frame / (int)(SecondsPerMove / HeadlessGame.FrameSeconds);
            var corner = (turn % 4) switch { 0 => (-20, -20), 1 => (20, -20), 2 => (20, 20), _ => (-20, 20) };
            rig.MoveToTarget(corner.Item1, corner.Item2, instantly: true);
            var zooms = rig.ZoomBounds;
            rig.VirtualCamera.HalfHeight = zooms.X + (zooms.Y - zooms.X) * (turn % 3 / 2f);
            var panels = Scene.Find<InfoPanelManager>()!;
            panels.ClearInfoPanel();
            switch (turn % 6)
            {
                case 0:
                    panels.CreateSelection(InfoPanelType.COLONIST, game.Villagers[turn / 6 % game.Villagers.Count].Owner);
                    break;
                case 1 when Scene.FindAll<Furniture>().FirstOrDefault(furniture => furniture.Get<Factory>() is null) is { } furniture:
                    panels.CreateSelection(InfoPanelType.FURNITURE, furniture.Owner);
                    break;
                case 2 when Scene.FindAll<Factory>() is [var factory, ..]:
                    panels.CreateSelection(InfoPanelType.FACTORY, factory.Owner);
                    break;
                case 3 when Scene.FindAll<Farm>() is [var farm, ..]:
                    panels.CreateSelection(InfoPanelType.FARM, farm.Owner);
                    break;
                case 4:
                    panels.ShowWishInfo();
                    break;
            }
        }

        /// <summary>
        /// Lets the camera stand still, then pans it across the map at the nearest zoom a little every frame, timing
        /// each whole frame: the first after standing still, and the others.
        /// </summary>
        public string TimePan()
        {
            var rig = TheCamera.Get();
            rig.VirtualCamera.HalfHeight = rig.ZoomBounds.X;
            rig.MoveToTarget(-24, -12, instantly: true);
            for (var frame = 0; frame < StillFrames; frame++)
            {
                Step(draw: true);
            }
            List<double> times = [];
            for (var frame = 0; frame < PanFrames; frame++)
            {
                var along = -24 + 48f * frame / PanFrames;
                rig.MoveToTarget(along, along * 0.5f, instantly: true);
                window.Finish();
                var started = Stopwatch.GetTimestamp();
                Step(draw: true);
                window.Finish();
                times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            }
            var (first, rest) = (times[0], times.Skip(1).Order().ToList());
            return string.Create(CultureInfo.InvariantCulture,
                $"pan: first frame after standing still {first:0.0} ms; the next {rest.Count}: median {rest[rest.Count / 2]:0.0} ms, 95th percentile {rest[rest.Count * 95 / 100]:0.0} ms, slowest {rest[^1]:0.0} ms");
        }

        /// <summary>
        /// Draws the middle of the map at the nearest, a middle and the farthest zoom and answers a digest of each frame
        /// as the window shows it, by which two builds' pictures can be compared.
        /// </summary>
        public string FrameDigests()
        {
            var rig = TheCamera.Get();
            var zooms = rig.ZoomBounds;
            List<string> digests = [];
            foreach (var zoom in new[] { zooms.X, (zooms.X + zooms.Y) / 2, zooms.Y })
            {
                rig.VirtualCamera.HalfHeight = zoom;
                rig.MoveToTarget(0, 0, instantly: true);
                Step(draw: true);
                events.Pump();
                Screen.Resize(window.PixelSize.X, window.PixelSize.Y);
                game.Step();
                var digest = "";
                window.Draw(canvas =>
                {
                    Compositor.Draw(canvas);
                    digest = Digest(canvas.Surface!);
                });
                digests.Add(digest);
            }
            return "frames: " + string.Join(" ", digests);
        }

        private string Digest(SKSurface surface)
        {
            var info = new SKImageInfo(window.PixelSize.X, window.PixelSize.Y, SKColorType.Rgba8888, SKAlphaType.Premul);
            var pixels = new byte[info.BytesSize];
            var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
            try
            {
                surface.ReadPixels(info, handle.AddrOfPinnedObject(), info.RowBytes, 0, 0);
            }
            finally
            {
                handle.Free();
            }
            return Convert.ToHexString(SHA256.HashData(pixels))[..16];
        }

        /// <summary>Brings the calendar to the next season, so that the world takes on its look.</summary>
        public void NextSeason()
        {
            var root = TheGame.Get();
            var season = SeasonManager.Instance;
            var played = root.TimeSpentPlayingRun - season.SeasonsStartedAtTimePlayed;
            root.TimeSpentPlayingRun = season.SeasonsStartedAtTimePlayed
                + (MathF.Floor(played / SeasonManager.RealSecondsPerSeason) + 1) * SeasonManager.RealSecondsPerSeason;
        }
    }
}
