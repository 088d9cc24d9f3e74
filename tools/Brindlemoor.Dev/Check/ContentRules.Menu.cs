/*
 * Tests that the build menu can be walked and that content can complete the tutorial steps left to
 * it. CheckMenu gathers what can be reached from the root folders and looks there for a button for
 * each workshop. CheckTutorial sets what completes a step (Completers) against what lies behind a
 * button (Within), to find a lock that shuts in its own key. In between it calls
 * CheckTutorialNeeds, which tests the wishes, costs and buildings that the steps wait for.
 */
namespace Brindlemoor.Dev;

// The build menu, and the tutorial that leads the player through it.
public sealed partial class ContentRules
{
    /// <summary>The steps that no code completes: only a button's press or a building's site or end does.</summary>
    public static readonly IReadOnlyList<Tutorial> StepsThatContentCompletes =
    [
        Tutorial.FirstActionButtonPress, Tutorial.StartPlacingStockpile, Tutorial.PlaceStockpile, Tutorial.BuildStockpile,
        Tutorial.PressGatherFolder, Tutorial.PressChopButton, Tutorial.GetWood, Tutorial.PlantWheat, Tutorial.BuildKitchen,
        Tutorial.BuildTradePost, Tutorial.BuildMill, Tutorial.BuildBrewery, Tutorial.BuildBar,
    ];

    private void CheckMenu()
    {
        var folders = All<FolderButtonData>();
        foreach (var folder in folders)
        {
            if (folder.buttonDatas.Count == 0)
            {
                Report(folder, $"the folder '{folder.Name}' is empty");
            }
            // The search starts with an empty visited set for each folder. A folder that merely
            // holds a looping one is not reported, as the way does not lead back to it.
            if (Reaches(folder, folder, []))
            {
                Report(folder, $"the folder '{folder.Name}' lies inside itself");
            }
        }

        var reachable = Reachable();
        foreach (var (record, template) in BuildingTemplates().Where(pair => Part<Factory>(pair.Template) is not null))
        {
            // A button that exists but hangs in no reachable folder does not count. Buildings
            // without a Factory part are not asked for a button.
            if (!All<BuildButtonData>().Exists(button => button.constructionData == record && reachable.Contains(button)))
            {
                Report(record, $"the workshop '{record.id}' has no button in the build menu");
            }
        }
    }

    /// <summary>
    /// The sought button is compared before the visited set is asked, so a folder that directly
    /// holds itself is found at the first step. The visited set ends the search in loops that do
    /// not contain the sought button.
    /// </summary>
    private static bool Reaches(FolderButtonData from, ButtonData sought, HashSet<ButtonData> visited) =>
        from.buttonDatas.Any(button => button == sought
            || (button is FolderButtonData inner && visited.Add(inner) && Reaches(inner, sought, visited)));

    /// <summary>The folders that no other folder holds: the build menu's root.</summary>
    private IEnumerable<FolderButtonData> RootFolders()
    {
        var folders = All<FolderButtonData>();
        // A folder that holds itself is held too, and so is no root. If two folders hold each
        // other and nothing else holds them, neither is a root and their buttons count as
        // unreachable.
        var held = folders.SelectMany(folder => folder.buttonDatas).ToHashSet();
        return folders.Where(folder => !held.Contains(folder));
    }

    /// <summary>Every button under a root folder.</summary>
    private HashSet<ButtonData> Reachable()
    {
        var found = new HashSet<ButtonData>();
        foreach (var root in RootFolders())
        {
            Collect(root, found);
        }
        return found;

        // Add returns false for a button already found, which ends loops and keeps shared folders
        // from being walked twice. The set holds the folders, roots included, as well as the
        // buttons in them.
        static void Collect(ButtonData button, HashSet<ButtonData> found)
        {
            if (found.Add(button) && button is FolderButtonData folder)
            {
                folder.buttonDatas.ForEach(entry => Collect(entry, found));
            }
        }
    }

    private void CheckTutorial()
    {
        var buttons = All<ButtonData>();
        foreach (var step in StepsThatContentCompletes)
        {
            if (!Completers(step).Any())
            {
                // A missing completer has no place of its own, so the finding goes to a button
                // that points to the step or is locked by it, and failing that to a root folder.
                var near = buttons.Find(button => button.PipForTutorials.Contains(step) || button.LockedByTutorials.Contains(step))
                    ?? RootFolders().FirstOrDefault();
                Report(near?.Origin ?? "GameResources", $"nothing in content completes the tutorial's step {step}: no button's press and no building");
            }
        }

        CheckTutorialNeeds();

        // A button that a step locks must not be the only way to complete that step.
        foreach (var button in buttons)
        {
            var own = Within(button).ToHashSet();
            foreach (var step in button.LockedByTutorials)
            {
                var completers = Completers(step).ToList();
                // TrueForAll is true for an empty list, so the count keeps out steps that no
                // content completes. If a folder is locked by a step and the one button that
                // completes it lies inside, the folder is reported; a completer outside the folder
                // clears it.
                if (completers.Count > 0 && completers.TrueForAll(own.Contains))
                {
                    Report(button, $"'{button.Name}' is locked by {step}, which only it completes");
                }
            }
        }
    }

    /// <summary>The buttons and records that complete a step.</summary>
    private IEnumerable<Asset> Completers(Tutorial step)
    {
        foreach (var button in All<ButtonData>().Where(button => button.CompletesTutorials.Contains(step)))
        {
            yield return button;
        }
        // Either moment of a building's life counts, and a record that names the step for both is
        // given once.
        foreach (var record in All<ConstructionData>().Where(record =>
            record.CompletesTutorialsOnBuilt.Contains(step) || record.CompletesTutorialsOnConstructed.Contains(step)))
        {
            yield return record;
        }
    }

    /// <summary>A button, what lies under it, and the records that they build.</summary>
    private static IEnumerable<Asset> Within(ButtonData button)
    {
        var seen = new HashSet<ButtonData>();
        var open = new Stack<ButtonData>([button]);
        while (open.TryPop(out var next))
        {
            // Ends loops between folders and gives a button held by two folders once. A record can
            // still come twice if two buttons build it, which does no harm as the caller puts the
            // result into a set.
            if (!seen.Add(next))
            {
                continue;
            }
            yield return next;
            if (next is BuildButtonData { constructionData: { } record })
            {
                yield return record;
            }
            if (next is FolderButtonData folder)
            {
                folder.buttonDatas.ForEach(open.Push);
            }
        }
    }

    /// <summary>What the tutorial's steps wait for, which only content can supply.</summary>
    private void CheckTutorialNeeds()
    {
        var data = All<GameData>().FirstOrDefault();
        var origin = data?.Origin ?? "GameResources";
        var buildings = BuildingTemplates().ToList();

        // The wish to track is there from the start: the line that asks for it cannot be closed.
        var wishes = All<MoodWishData>().Where(wish => wish.GetType() == typeof(MoodWishData) && wish.TrackButtonData is not null);
        var starting = data?.MoodConfig?.StartingMoodMods ?? [];
        // The same modifier must be below 0 and have its group named by a trackable wish. Wishes
        // of a derived type were left out above by the exact type test. A missing mood config
        // gives an empty list, and so a finding.
        if (!starting.Any(mod => mod.Value < 0 && wishes.Any(wish => wish.moodModGroups.Contains(mod.Group))))
        {
            Report(data?.MoodConfig?.Origin ?? origin, "no starting modifier below 0 has a wish with a button to track");
        }

        foreach (var (record, template) in buildings.Where(pair => Part<Selectable>(pair.Template) is { type: InfoPanelType.TRADE_POST }))
        {
            if (record.build_limit != 1 || record.UnlockTier != 1)
            {
                Report(record, $"the trade post '{record.id}' needs a build_limit of 1 and an unlock tier of 1");
            }
            // The rule looks at the skill of each good in the cost, so a single cooked or built
            // good is enough for a finding.
            foreach (var set in record.craft_items.Where(set => set.item.GetSkillType() != SkillType.Gathering))
            {
                Report(record, $"the trade post '{record.id}' must cost only gathered goods, not '{set.item.id}'");
            }
        }

        (string What, Func<ConstructionData, Template, bool> Is)[] firstTier =
        [
            ("a kitchen with a tier-1 food", (_, template) => Part<Factory>(template)?.items.Any(item => item is ItemUseData food
                && food.Tier == 1 && food.GetSkillType() == SkillType.Cooking && food.AttributeRecovery.ContainsKey(AttributeType.Hunger)) ?? false),
            ("a farm of a tier-1 crop", (_, template) => Part<Farm>(template)?.Crop is { Tier: 1 }),
            ("a bed", (_, template) => Part<Amenity>(template)?.Data?.AttributeModifiers.FirstOrDefault()?.Attribute == AttributeType.Energy),
            ("a decoration", (record, _) => record.IsDecoration),
            ("a trade post", (_, template) => Part<Selectable>(template) is { type: InfoPanelType.TRADE_POST }),
        ];
        // Unlock tier and need must hold for the same building. A kitchen that unlocks in tier 2
        // does not satisfy the first need, even if it makes a tier-1 food.
        foreach (var (what, isIt) in firstTier.Where(need => !buildings.Exists(pair => pair.Record.UnlockTier == 1 && need.Is(pair.Record, pair.Template))))
        {
            Report(origin, $"the tutorial needs {what} in tier 1, and there is none");
        }
        // These may unlock in any tier; it is enough that some building opens the panel.
        foreach (var type in new[] { InfoPanelType.DECORATION, InfoPanelType.FACTORY, InfoPanelType.FARM })
        {
            if (!buildings.Exists(pair => Part<Selectable>(pair.Template)?.type == type))
            {
                Report(origin, $"the tutorial waits for a building that selects as {type}, and there is none");
            }
        }
        // As with beds, the first modifier decides: an amenity that lists Thirst second does not
        // count as a bar.
        if (!buildings.Exists(pair => Part<Amenity>(pair.Template)?.Data?.AttributeModifiers.FirstOrDefault()?.Attribute == AttributeType.Thirst))
        {
            Report(origin, "the tutorial waits for a bar, an amenity for Thirst, and there is none");
        }
    }
}
