using System.Diagnostics;

namespace Brindlemoor.Dev;

/// <summary>The benchmark's scenes, built from one seed, and the figures that they give.</summary>
internal sealed class Bench(int seed, int frames, double playMinutes, IReadOnlySet<string> only)
{
    private const string GameScene = "Main";
    private const int WarmFrames = 1000;
    private const int Repeats = 7;
    private const int Reloads = 10;
    private const int ScaledVillagers = ReferenceVillage.Villagers * 10;

    public IEnumerable<Figure> Figures()
    {
        var dataFolder = Directory.CreateTempSubdirectory("brindlemoor-bench-");
        DirectoryInfo? playedFolder = null;
        try
        {
            if (Wants("path"))
            {
                // The graphs get a run of their own: a second path service would take over the village's.
                using var bare = new HeadlessGame(new GameOptions { Seed = seed });
                yield return new("path", PathFigure.CornerToCorner(seed), "ms", 0.3);
            }
            double median;
            using (var game = new HeadlessGame(new GameOptions { Seed = seed, DataFolder = dataFolder.FullName }))
            {
                ReferenceVillage.Stage(game);
                // A village that was loaded has worked out its save layout already; a staged one does it at its first
                // save, once a run, which is no frame's cost.
                AutoSaveManager.Current!.Save();
                game.Step(WarmFrames);
                var steps = Frames.Measure(game, frames);
                median = steps.MedianMilliseconds;
                yield return new("step_median", median, "ms", 0.5);
                yield return new("step_p99", steps.P99Milliseconds, "ms", 2);
                yield return new("step_alloc", steps.KilobytesPerFrame, "KB", 2);
                if (Wants("draw_vs_floor") || Wants("frame_window"))
                {
                    foreach (var figure in DrawFigures.Measure(game, Wants("draw_vs_floor"), Wants("frame_window")))
                    {
                        yield return figure;
                    }
                }
                if (Wants("step_alloc_panel"))
                {
                    yield return new("step_alloc_panel", CostliestPanel(game), "KB", 8);
                }
                if (Wants("save"))
                {
                    yield return new("save", Save(game), "ms", 30);
                }
                if (Wants("load"))
                {
                    yield return new("load", Load(game), "ms", 500);
                }
                if (Wants("area_build"))
                {
                    // Laying the area and taking it up again leaves that ground bare, without its stone floor, and an
                    // hour of play beside bare ground held some 75 MB more in the software renderer: the memory figure
                    // plays the village as it was before.
                    if (Wants("memory"))
                    {
                        AutoSaveManager.Current!.Save();
                        playedFolder = CopyOf(dataFolder);
                    }
                    yield return new("area_build", AreaBuild(game), "ms", 16);
                }
                if (Wants("start"))
                {
                    game.Step();
                    AutoSaveManager.Current!.Save();
                    yield return new("start", StartProbe.Measure(dataFolder), "ms", 2000);
                }
                if (Wants("memory"))
                {
                    yield return new("memory", Memory(game, dataFolder, playedFolder), "MB", 450);
                }
            }
            if (!Wants("scale_villagers"))
            {
                yield break;
            }
            using (var crowd = new HeadlessGame(new GameOptions { Seed = seed }))
            {
                ReferenceVillage.Stage(crowd, ScaledVillagers);
                crowd.Step(WarmFrames);
                yield return new("scale_villagers", Frames.Measure(crowd, frames).MedianMilliseconds / median, "x", 12);
            }
        }
        finally
        {
            dataFolder.Delete(recursive: true);
            playedFolder?.Delete(recursive: true);
        }
    }

    /// <summary>A new folder with the files of this one: the saved village and the settings.</summary>
    private static DirectoryInfo CopyOf(DirectoryInfo folder)
    {
        var copy = Directory.CreateTempSubdirectory("brindlemoor-bench-");
        foreach (var file in folder.GetFiles())
        {
            file.CopyTo(Path.Combine(copy.FullName, file.Name));
        }
        return copy;
    }

    /// <summary>The frame figures always come, as the others need them; the rest only when asked for or when none are.</summary>
    private bool Wants(string figure) => only.Count == 0 || only.Contains(figure);

    /// <summary>The allocation per frame with each info panel open in turn; the largest.</summary>
    private double CostliestPanel(HeadlessGame game)
    {
        var panels = Scene.Find<InfoPanelManager>()!;
        (InfoPanelType Type, SceneObject Selected)[] selections =
        [
            (InfoPanelType.COLONIST, game.Villagers[0].Owner),
            (InfoPanelType.FURNITURE, Scene.FindAll<Furniture>().First(furniture => furniture.Get<Factory>() is null).Owner),
            (InfoPanelType.FACTORY, Scene.FindAll<Factory>()[0].Owner),
            (InfoPanelType.FARM, Scene.FindAll<Farm>()[0].Owner),
        ];
        var worst = 0.0;
        foreach (var (type, selected) in selections)
        {
            panels.CreateSelection(type, selected);
            game.Step(WarmFrames);
            worst = Math.Max(worst, Frames.Measure(game, frames / 4).KilobytesPerFrame);
            panels.ClearInfoPanel();
        }
        panels.ShowWishInfo();
        game.Step(WarmFrames);
        worst = Math.Max(worst, Frames.Measure(game, frames / 4).KilobytesPerFrame);
        panels.ClearInfoPanel();
        game.Step();
        return worst;
    }

    /// <summary>Writing the village to its file, flush included.</summary>
    private static double Save(HeadlessGame game)
    {
        List<double> times = [];
        for (var i = 0; i < Repeats; i++)
        {
            var started = Stopwatch.GetTimestamp();
            var outcome = AutoSaveManager.Current!.Save();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            if (outcome != SaveOutcome.Saved)
            {
                throw new IOException($"The village was not saved: {outcome}.");
            }
            game.Step();
        }
        return Samples.Median(times);
    }

    /// <summary>From asking for the village again to the end of its first frame, the village in place.</summary>
    private static double Load(HeadlessGame game)
    {
        List<double> times = [];
        for (var i = 0; i < Repeats; i++)
        {
            AutoSaveManager.Current!.Save();
            times.Add(Reload(game));
            game.Step(WarmFrames / 10);
        }
        return Samples.Median(times);
    }

    private static double Reload(HeadlessGame game)
    {
        var before = Scene.Current;
        var villagers = game.Villagers.Count;
        var started = Stopwatch.GetTimestamp();
        SceneNav.GoTo(GameScene);
        while (Scene.Current == before)
        {
            game.Step();
        }
        game.Step();
        var elapsed = Stopwatch.GetElapsedTime(started).TotalMilliseconds;
        if (Scene.Current.Name != GameScene || game.Villagers.Count != villagers)
        {
            throw new IOException($"The village came back with {game.Villagers.Count} of its {villagers} villagers.");
        }
        return elapsed;
    }

    /// <summary>Loads the village again from the entry scene, as loading a save does, and as the windowed probe does.</summary>
    private static void ReloadFromEntry(HeadlessGame game)
    {
        var villagers = game.Villagers.Count;
        SceneNav.GoTo(Launcher.FirstScene);
        game.Step();
        while (Scene.Current.Name != GameScene)
        {
            game.Step();
        }
        game.Step();
        if (game.Villagers.Count != villagers)
        {
            throw new IOException($"The village came back with {game.Villagers.Count} of its {villagers} villagers.");
        }
    }

    /// <summary>The frame in which a 16 x 16 area of floor is laid, as the area tool lays it.</summary>
    private static double AreaBuild(HeadlessGame game)
    {
        var floor = ConstructionData.Get("wood_floor")!.object_template!;
        List<double> times = [];
        for (var i = 0; i < Repeats; i++)
        {
            var area = new IntRect(-8, 16, 16, 16);
            // Trees regrow on open ground.
            game.Clear(area);
            Runtime.Post(() => area.ToPositions(maxInclusive: false).ForEach(cell => Construction.InstaBuildAreaTemplate(cell, floor)));
            var started = Stopwatch.GetTimestamp();
            game.Step();
            times.Add(Stopwatch.GetElapsedTime(started).TotalMilliseconds);
            var sites = Scene.FindAll<Construction>().Where(site => !site.IsCompleted() && area.Contains(Int2.Round(site.Transform.Position.XY()))).ToList();
            if (sites.Count != area.Width * area.Height)
            {
                throw new InvalidOperationException($"The area tool laid {sites.Count} sites, not {area.Width * area.Height}.");
            }
            sites.ForEach(site => site.Owner.Destroy());
            game.Step(10);
        }
        return Samples.Median(times);
    }

    /// <summary>
    /// Resident memory after the set minutes of play and ten reloads through the entry scene: with a display, of a new
    /// process that plays the saved village in the game's window, the one in <paramref name="savedFolder"/> where a
    /// figure has changed the village since it was saved there; without one, of this process.
    /// </summary>
    private double Memory(HeadlessGame game, DirectoryInfo dataFolder, DirectoryInfo? savedFolder)
    {
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            if (savedFolder is null)
            {
                AutoSaveManager.Current!.Save();
            }
            if (WindowedProbe.Measure(savedFolder ?? dataFolder, playMinutes, Console.Error) is [.., var last])
            {
                return last;
            }
        }
        Console.Error.WriteLine("memory measured without a window, in this process");
        game.RunFor(playMinutes * 60);
        for (var i = 0; i < Reloads; i++)
        {
            AutoSaveManager.Current!.Save();
            ReloadFromEntry(game);
            game.RunFor(5);
        }
        var resident = ResidentMemory.Megabytes();
        ResidentMemory.Breakdown(null).ToList().ForEach(Console.Error.WriteLine);
        return resident;
    }
}
