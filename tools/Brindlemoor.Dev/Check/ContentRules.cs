namespace Brindlemoor.Dev;

/// <summary>
/// The rules that loaded content must keep beyond what loading itself checks. Each problem begins with the file and
/// line of the entry at fault.
/// </summary>
public sealed partial class ContentRules
{
    private readonly AssetCatalog _content;
    private readonly IReadOnlyDictionary<string, string> _texts;
    private readonly List<string> _problems = [];

    public ContentRules(AssetCatalog content)
    {
        _content = content;
        var strings = StringTables.FromContent(content.Folders);
        _texts = strings.IsAvailable(StringTables.SourceLocale) ? strings.Table(StringTables.SourceLocale) : new Dictionary<string, string>();
    }

    /// <summary>Applies every rule and gives the problems, in a fixed order.</summary>
    public List<string> Find()
    {
        _problems.Clear();
        CheckGoods();
        CheckRecipes();
        CheckConstructions();
        CheckTemplates();
        CheckMenu();
        CheckTutorial();
        CheckMood();
        CheckWorks();
        CheckNeeds();
        CheckPeople();
        CheckChains();
        CheckAssetsOfCode();
        CheckTexts();
        CheckTranslations();
        return [.. _problems.Distinct()];
    }

    private List<T> All<T>()
        where T : Asset => _content.LoadAll<T>();

    private void Report(Asset asset, string problem) => _problems.Add($"{asset.Origin}: {problem}");

    private void Report(string origin, string problem) => _problems.Add($"{origin}: {problem}");

    /// <summary>The templates that content spawns as buildings, with the record that names each.</summary>
    private IEnumerable<(ConstructionData Record, Template Template)> BuildingTemplates() =>
        All<ConstructionData>().Where(record => record.object_template is { IsPartial: false })
            .Select(record => (record, record.object_template!));

    /// <summary>A template's authored component, without spawning it; null for a partial template.</summary>
    private static T? Part<T>(Template template)
        where T : class => template.IsPartial ? null : template.Get<T>();
}
