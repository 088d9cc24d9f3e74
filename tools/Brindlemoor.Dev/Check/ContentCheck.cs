namespace Brindlemoor.Dev;

/// <summary>The whole check of a content folder: loading, the rules, and a run of the game on it.</summary>
public static class ContentCheck
{
    private const int Spacing = 4;

    /// <summary>Every problem found, each beginning with its file and line where it has one.</summary>
    /// <param name="folder">A content folder; the shipped one when none is given.</param>
    /// <param name="play">Whether to launch the game and put every building through its life, which takes seconds.</param>
    public static List<string> Run(string? folder = null, bool play = true)
    {
        AssetCatalog content;
        try
        {
            content = folder is null
                ? Repository.Content
                : AssetCatalog.Read([folder], typeof(Launcher).Assembly, typeof(Repository).Assembly);
        }
        catch (ContentException error)
        {
            return [.. error.Problems];
        }

        var problems = new ContentRules(content).Find();
        if (play)
        {
            problems.AddRange(Play(content));
        }
        return [.. problems.Distinct()];
    }

    /// <summary>Spawns each building and resource, runs the game a while, saves and loads it, and takes the buildings down.</summary>
    private static List<string> Play(AssetCatalog content)
    {
        using var game = new HeadlessGame(new GameOptions { Content = content });
        var problems = game.TakeErrors();
        game.Settle();
        // The whole map but its margin, where buildings may stand.
        var map = World.Instance.MapRect;
        var margin = World.BUILD_MARGIN + 2;
        var area = new IntRect(map.X + margin, map.Y + margin, map.Width - 2 * margin, map.Height - 2 * margin);
        game.Clear(area);
        var columns = area.Width / Spacing;

        var records = ConstructionData.GetAll().Where(record => record.object_template is { IsPartial: false }).ToList();
        for (var i = 0; i < records.Count; i++)
        {
            var cell = new Int2(area.X + i % columns * Spacing, area.Y + i / columns * Spacing);
            Attempt(records[i], "be built", () => game.Build(records[i].id, cell));
        }
        var resources = content.LoadAll<Template>().Where(template => !template.IsPartial && template.Get<Gatherable>() is not null).ToList();
        for (var i = 0; i < resources.Count; i++)
        {
            var cell = new Int2(area.X + i % columns * Spacing, area.MaxY - 1 - i / columns * Spacing);
            Attempt(resources[i], "be set down", () => game.Plant(resources[i].Name, cell));
        }
        game.RunFor(5);
        problems.AddRange(game.TakeErrors());

        game.Restart();
        problems.AddRange(game.TakeErrors().Select(error => $"after a save and a load: {error}"));

        foreach (var building in Scene.FindAll<Construction>().ToList())
        {
            var record = building.data;
            Attempt(record, "be taken down", () => building.Owner.Destroy());
        }
        game.RunFor(1);
        problems.AddRange(game.TakeErrors());
        problems.AddRange(Host.Current.Strings.MissingKeys.Select(key =>
            $"strings/{StringTables.SourceLocale}: the game asked for the text '{key}', which is missing"));
        return problems;

        void Attempt(Asset? record, string what, Action step)
        {
            try
            {
                step();
                game.Step();
            }
            catch (Exception error) when (error is InvalidOperationException or NullReferenceException or ArgumentException
                or KeyNotFoundException or IndexOutOfRangeException)
            {
                problems.Add($"{record?.Origin}: '{record?.Name}' cannot {what}: {error.Message}");
            }
        }
    }
}
