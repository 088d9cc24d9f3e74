/*
 * Holds the keys that content and code ask for against _texts, and the tokens inside the English
 * texts against the known ones. CheckTexts goes through the content's YAML line by line and finds
 * keys by member name or by shape, which lets a finding name its file and line. It then runs
 * CheckTokens, and last looks up the keys from KeysOfCode, KeysOfTables and KeysOfGivers, which
 * have no line in content to point at.
 */
using System.Text.RegularExpressions;

namespace Brindlemoor.Dev;

// Every text that content names, and every one that the game builds a key for, is in the English table.
public sealed partial class ContentRules
{
    private const int PetNameCount = 30;
    private const string StringsFolder = "strings";

    // The members that always hold a text's key.
    private static readonly HashSet<string> TextMembers = new(StringComparer.OrdinalIgnoreCase)
    {
        "title", "desc", "key", "displayName", "wishText", "nameKey",
    };

    /// <summary>
    /// Kept by hand: a fixed key that the game starts to use is checked once it is added here. Each
    /// entry must match the table's key letter for letter, odd spellings included.
    /// </summary>
    private static readonly string[] KeysOfCode =
    [
        "dialog/chop", "dialog/two_places", "dialog/increase_mood", "dialog/less_jobs", "dialog/king", "dialog/join",
        "dialog/place_trader", "dialog/invite_trader", "dialog/buy_book", "leveled_up_enough", "quest/start_dialog/visitor",
        "requirement/max", "requirement/season", "hud/locked_villager", "tier_level", "new_trader/name", "list_separator", "gatherable/level", "locked", "thanks_for_feedback",
        "farming", "farm", "crops", "farmer_possesive", "building", "build", "furniture_and_decorations", "builder_possessive",
        "gathering", "gather", "materials", "gatherer_possessive", "cooking", "cook", "recipies", "cook_possessive",
        "furniture_mood", "luxurious", "extremely_comfortable", "very_comfortable", "comfortable", "fine", "uncomfortable",
        "decorations", "open_area_x", "quality", "only_furniture_in_room", "indoors", "outdoors", "noisy",
        "wish/comfort", "wish/book", "book_speed", "every_book", "join_reward_desc", "spring", "summer", "fall", "winter",
        "season_days", "earthquake", "plains", "forest", "mountains", "new_items_coming", "mood_mod_unkown",
        "cloud/folder_prompt", "cloud/village_restored",
    ];

    /// <summary>
    /// Finds each member and its value on a line, even several inside braces: { key: "wish/book",
    /// count: 2 } gives key with wish/book and count with 2. A value ends at a space, quote, comma,
    /// brace or bracket, so of a longer phrase the first word is taken.
    /// </summary>
    [GeneratedRegex(@"(?<member>[A-Za-z_]+):\s*""?(?<value>[^""\s{},\[\]]+)""?")]
    private static partial Regex InlineMember();

    /// <summary>
    /// Takes the innermost braces, and an empty pair as well, whose name is then empty and reported
    /// as unknown.
    /// </summary>
    [GeneratedRegex(@"\{(?<name>[^{}]*)\}")]
    private static partial Regex Token();

    // A numbered argument, with its format if it has one.
    [GeneratedRegex(@"^\d+(,-?\d+)?(:[^{}]*)?$")]
    private static partial Regex NumberedToken();

    // A key: lower case words joined by slashes.
    [GeneratedRegex(@"^[a-z][a-z0-9_]*(/[a-z0-9_]+)+$")]
    private static partial Regex KeyShape();

    private void CheckTexts()
    {
        foreach (var folder in _content.Folders)
        {
            // The file system promises no order, so the paths are sorted by ordinal to keep the
            // findings in the same order on each run. Backslashes become slashes first, because
            // the test for the strings folder and the reported paths rely on them.
            var files = Directory.EnumerateFiles(folder, "*.yaml", SearchOption.AllDirectories)
                .Select(file => Path.GetRelativePath(folder, file).Replace('\\', '/'))
                .Where(file => !file.StartsWith(StringsFolder + "/", StringComparison.Ordinal))
                .Order(StringComparer.Ordinal);
            foreach (var file in files)
            {
                CheckTextsOf(file, File.ReadAllLines(Path.Combine(folder, file)));
            }
        }

        CheckTokens();
        foreach (var key in KeysOfCode.Concat(KeysOfTables()).Concat(KeysOfGivers()).Where(key => !_texts.ContainsKey(key)))
        {
            Report($"{StringsFolder}/{StringTables.SourceLocale}", $"the game asks for the text '{key}', which is missing");
        }
    }

    private void CheckTextsOf(string file, string[] lines)
    {
        for (var i = 0; i < lines.Length; i++)
        {
            var line = lines[i];
            var comment = line.IndexOf(" #", StringComparison.Ordinal);
            // A line that starts with # is dropped whole, otherwise the text is cut at the first #
            // after a space. A # without a space before it stays, as YAML takes it for part of the
            // value.
            var code = line.TrimStart().StartsWith('#') ? "" : comment >= 0 ? line[..comment] : line;
            foreach (Match match in InlineMember().Matches(code))
            {
                var (member, value) = (match.Groups["member"].Value, match.Groups["value"].Value);
                // A member that holds keys is checked whatever its value looks like, unless that
                // starts with @. Any other member is checked if its value has the shape of a key:
                // title: farm is looked up, icon: farm is not, and icon: ui/farm is.
                var isKey = TextMembers.Contains(member) ? !value.StartsWith('@') : KeyShape().IsMatch(value);
                if (isKey && !_texts.ContainsKey(value))
                {
                    Report($"{file}:{i + 1}", $"the text '{value}' is missing in {StringTables.SourceLocale}");
                }
            }
        }
    }

    /// <summary>An unknown token in a text silently keeps its numbered ones from being filled in.</summary>
    private void CheckTokens()
    {
        // Joins each icon's key to each format with a hyphen, so 2 icons and 3 formats give 6
        // known names. Icons with an empty key are left out, or a name that is just a hyphen and a
        // format would pass.
        var known = InlineIcon.Dictionary.Values.Where(icon => icon.LocalizationKey.Length > 0)
            .SelectMany(icon => InlineIcon.LocalizationFormatKeys.Keys.Select(format => $"{icon.LocalizationKey}-{format}"))
            .ToHashSet();
        foreach (var folder in _content.Folders.Select(content => Path.Combine(content, StringsFolder, StringTables.SourceLocale)).Where(Directory.Exists))
        {
            foreach (var file in Directory.GetFiles(folder, "*.yaml").Order(StringComparer.Ordinal))
            {
                var lines = File.ReadAllLines(file);
                for (var i = 0; i < lines.Length; i++)
                {
                    foreach (Match token in Token().Matches(lines[i]))
                    {
                        var name = token.Groups["name"].Value;
                        // Numbered arguments such as 0, 1,-5 and 0:N1 pass by their form; any
                        // other name must be known exactly, case included.
                        if (!known.Contains(name) && !NumberedToken().IsMatch(name))
                        {
                            Report($"{StringsFolder}/{StringTables.SourceLocale}/{Path.GetFileName(file)}:{i + 1}", $"the token {{{name}}} is unknown");
                        }
                    }
                }
            }
        }
    }

    /// <summary>The keys that the game's own tables build: races, names, languages, qualities and the tutorial's locks.</summary>
    private static IEnumerable<string> KeysOfTables()
    {
        foreach (var race in RaceData.RaceDatas.Values)
        {
            yield return race.RaceName;
            yield return race.RaceNamePlural;
            // Humans are not asked for a text about an ability, so its absence in the table gives
            // no finding.
            if (race.type != RaceType.Human)
            {
                yield return race.AbilityDescription;
            }
            // The numbers start at 0, so a nameAmount of 3 asks for the prefix followed by 0, 1
            // and 2.
            for (var i = 0; i < race.nameAmount; i++)
            {
                yield return race.villagerNameKeyPrefix + i;
            }
        }
        // Pet names are numbered in the same way, from 0 to 29. A name added to the table beyond
        // that is not checked until the count is raised.
        for (var i = 0; i < PetNameCount; i++)
        {
            yield return Pet.PET_NAME_KEY_PREFIX + i;
        }
        foreach (var language in TheGame.GetLanguageInfo())
        {
            yield return language.NameKey;
        }
        foreach (var quality in Quality.Qualities)
        {
            yield return quality.Name;
        }
        foreach (var step in TutorialManager.InitialTutorialData)
        {
            // A step may go without a description, and then there is no key to look up.
            if (!string.IsNullOrEmpty(step.DescriptionKey))
            {
                yield return step.DescriptionKey;
            }
        }
    }
}
