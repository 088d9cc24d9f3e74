/*
 * Runs the content check on a damaged copy of the shipped content and compares the reported file,
 * line and words with those expected. The base class copies the content folder when a test object
 * is built, and xunit builds a new one for each row, so no plant reaches another test. ExpectAt
 * edits one file, works out the line from the marker, runs the check and looks for a match among
 * its problems. The derived classes supply the rows, grouped by subject.
 */
namespace Brindlemoor.Tests;

/// <summary>
/// Plants one fault in a copy of the shipped content, and expects the check to name its place. Each fault replaces one
/// text of a file, which must occur in it once. The problem must be reported at the first line that holds the marker,
/// once the fault is in, or at the marker's last line if it has several. A marker may name another file, as
/// "file::text".
/// </summary>
public abstract class PlantedFaults : IDisposable
{
    /// <summary>
    /// Relative to the content folder and written with forward slashes, because the same text opens
    /// the file and is compared with the start of a reported problem.
    /// </summary>
    protected const string Items = "GameResources/Items/";
    protected const string Buildings = "GameResources/Buildings/";
    protected const string Menu = "GameResources/Menu/";
    protected const string Works = "GameResources/Villagers/works.yaml";
    protected const string Game = "GameResources/GameData/game.yaml";
    protected const string Races = "GameResources/GameData/races.yaml";
    protected const string Quests = "GameResources/GameData/QuestScript.json";

    private readonly TempFolder _copy = new("brindlemoor-content-");

    /// <summary>
    /// The field above is set before this body runs, and a derived constructor's body runs after
    /// it, so a derived class can already write into the full copy.
    /// </summary>
    protected PlantedFaults() => Copy(new DirectoryInfo(Repository.ContentFolder), _copy.Path);

    public void Dispose()
    {
        _copy.Dispose();
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// The find text is matched exactly, with letter case, spaces and line breaks, so a mere change
    /// of layout in the shipped content can fail a row. The marker is sought after the replacement:
    /// it may be something the plant adds, such as "pebble:", but not something it takes away.
    /// </summary>
    protected void ExpectAt(string file, string find, string replace, string marker, string problem)
    {
        var path = Path.Combine(_copy.Path, file);
        var text = File.ReadAllText(path);
        // With no occurrence the check would run on unchanged content, and with two the fault
        // would be planted twice.
        Assert.True(Occurrences(text, find) == 1, $"'{find}' must occur once in {file}");
        text = text.Replace(find, replace, StringComparison.Ordinal);
        File.WriteAllText(path, text);

        // Two parts around "::" name another file, and any other marker belongs to the edited one.
        // A single colon, as in "wood: !ItemData", does not split.
        var (markedFile, markedText) = marker.Split("::") is [var other, var rest] ? (other, rest) : (file, marker);
        var content = markedFile == file ? text : File.ReadAllText(Path.Combine(_copy.Path, markedFile));
        var place = $"{markedFile}:{1 + content.AsSpan(0, FirstLineHolding(content, markedText) + markedText.Length).Count('\n')}: ";

        var problems = ContentCheck.Run(_copy.Path, play: false);
        // One and the same problem must have both the place and the words. Others may stand beside
        // it, since one plant can break several rules.
        Assert.True(
            problems.Exists(found => found.StartsWith(place, StringComparison.Ordinal) && found.Contains(problem, StringComparison.Ordinal)),
            $"Expected at {place}'{problem}', but found:\n{string.Join('\n', problems)}");
    }

    protected List<string> CheckTheCopy() => ContentCheck.Run(_copy.Path, play: false);

    /// <summary>
    /// Creates missing folders first, which WriteAllText does not do, and overwrites a file that is
    /// already there.
    /// </summary>
    protected void Write(string file, string text)
    {
        var path = Path.Combine(_copy.Path, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }

    /// <summary>
    /// Takes out the sought text and divides the lost length by the length of one: 20 characters
    /// that shrink to 14 without a text of 3 held it twice. Overlaps are not counted, so "aaa"
    /// holds "aa" once. The sought text must not be empty, as Replace throws on that.
    /// </summary>
    private static int Occurrences(string text, string sought) =>
        (text.Length - text.Replace(sought, "", StringComparison.Ordinal).Length) / sought.Length;

    /// <summary>
    /// Returns the offset of the marker's first character, which the caller turns into a line.
    /// Without the assertion, the -1 of a missing marker would pass for a place near the top.
    /// </summary>
    private static int FirstLineHolding(string text, string marker)
    {
        var at = text.IndexOf(marker, StringComparison.Ordinal);
        Assert.True(at >= 0, $"the marker '{marker}' is missing");
        return at;
    }

    /// <summary>
    /// Calls itself for each subfolder. The target is created before its files because CopyTo needs
    /// the folder to exist, and CopyTo throws on a file that is already there, so the target must
    /// start without them.
    /// </summary>
    private static void Copy(DirectoryInfo from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (var file in from.GetFiles())
        {
            file.CopyTo(Path.Combine(to, file.Name));
        }
        foreach (var folder in from.GetDirectories())
        {
            Copy(folder, Path.Combine(to, folder.Name));
        }
    }
}

/// <summary>Faults in the goods, their texts and their recipes.</summary>
public sealed class GoodsFaults : PlantedFaults
{
    /// <summary>
    /// A find text that ends in a line break matches a whole value, where "building/bed" alone
    /// would also match a longer name. The same pebble is planted in two rows because it breaks two
    /// rules and a row looks for one problem. The jam row edits the kitchen's list and expects the
    /// report at the jam's own entry in another file. The feast's override of 2 lies 5 below its
    /// tier of 7, past the 3 allowed, where the replaced 6 lies 1 below.
    /// </summary>
    [Theory]
    // What loading finds: a reference to nothing.
    [InlineData(Items + "gathered.yaml", "icon: item-wood", "icon: item-woood", "item-woood", "item-woood")]
    // Texts.
    [InlineData(Items + "gathered.yaml", "title: item/wood", "title: item/wod", "item/wod", "'item/wod' is missing")]
    [InlineData(Buildings + "furniture.yaml", "title: building/bed\n", "title: building/bedd\n", "building/bedd", "is missing")]
    [InlineData("strings/en-US/life.yaml", "good_quality: \"Good quality\"", "good_quality: \"Good {wod-full}\"", "good_quality:", "token {wod-full} is unknown")]
    // Tiers.
    [InlineData(Items + "gathered.yaml", "tier: 1\n  groups: [Chop]", "tier: 9\n  groups: [Chop]", "wood: !ItemData", "tier 9, outside 1 to 7")]
    [InlineData(Items + "cooked.yaml", "tier: 7\n  unlockTierOverride: 6\n", "tier: 7\n  unlockTierOverride: 2\n", "feast: !ItemUseData", "more than 3 above")]
    // Sources and uses.
    [InlineData(Items + "gathered.yaml", "# What is chopped", "pebble: !ItemData { id: pebble, title: item/stone, tier: 2 }\n# What is chopped", "pebble:", "no source")]
    [InlineData(Items + "gathered.yaml", "# What is chopped", "pebble: !ItemData { id: pebble, title: item/stone, tier: 2 }\n# What is chopped", "pebble:", "no use")]
    [InlineData(Buildings + "work.yaml", "items: [foodBread, jam, muffin,", "items: [foodBread, muffin,", Items + "cooked.yaml::jam: !ItemUseData", "no source")]
    [InlineData(Items + "gathered.yaml", "  tier: 6\n  groups: [RareMaterials]", "  tier: 6\n  cannot_sell: true\n  groups: [RareMaterials]", "marble: !ItemData", "no sellable Gathering good")]
    [InlineData(Items + "crops.yaml", "yield: 5\n  # The tutorial's first crop", "yield: 0\n  # The tutorial's first crop", "wheat: !CropData", "yield above 0")]
    [InlineData(Items + "cooked.yaml", "craft_duration: 1\n", "craft_duration: 0\n", "foodBread: !ItemUseData", "craft_duration above 0")]
    // Recipes.
    [InlineData(Buildings + "work.yaml", "items: [foodBread, jam,", "items: [jam, foodBread,", "Kitchen:\n  extends", "must rise in tier")]
    [InlineData(Buildings + "work.yaml", "items: [beer, wine, mead]", "items: [beer, wine, mead, plank]", "Brewery:\n  extends", "of one skill")]
    [InlineData(Items + "cooked.yaml", "craft_duration: 1\n  defaultLimitOverride: 20\n", "craft_duration: 1\n", "foodBread: !ItemUseData", "needs a defaultLimitOverride")]
    [InlineData(Items + "materials.yaml", "craft_items: [[wood, 4]]", "craft_items: [[plank, 4]]", "plank: !ItemData", "among its own ingredients")]
    public void AreNamedWithTheirFileAndLine(string file, string find, string replace, string marker, string problem) =>
        ExpectAt(file, find, replace, marker, problem);

    /// <summary>
    /// The baseline for the rows: as the untouched copy has no problem, what a row finds comes from
    /// its plant.
    /// </summary>
    [Fact]
    public void TheUntouchedCopyHasNoProblem() => Assert.Empty(CheckTheCopy());
}

/// <summary>Faults in the buildings, the templates, the works and the needs.</summary>
public sealed class BuildingFaults : PlantedFaults
{
    /// <summary>
    /// Many rows keep the text they find and add lines to it, so the indentation in the replacement
    /// decides which YAML entry gets the new property. A marker such as "Bed:\n  extends" puts the
    /// expected report on the second line of the definition. Some reports lie far from the edit: an
    /// upgrade to the mill is reported at the mill's menu button. The ovens are defined in the same
    /// plant that requires them, so the need for a tech is the fault and not a reference to
    /// nothing. SleepWork's 200500 clashes with EatWork, which already has it.
    /// </summary>
    [Theory]
    // Buildings.
    [InlineData(Buildings + "work.yaml", "  build_limit: 1\n  focusCameraOnStart", "  build_limit: 2\n  focusCameraOnStart", "stockpile: !ConstructionData", "build_limit of 1")]
    [InlineData(Buildings + "work.yaml", "  build_limit: 1\n  focusCameraOnStart", "  build_limit: 1\n  craft_items: [[wood, 5]]\n  focusCameraOnStart", "stockpile: !ConstructionData", "must be free")]
    [InlineData(Buildings + "work.yaml", "    Construction: { data: stockpile }", "    Construction: { data: stockpile }\n    Inventory: {}", "Stockpile:\n  extends", "no inventory of its own")]
    [InlineData(Buildings + "work.yaml", "object_template: Kitchen\n", "object_template: Kitchen\n  instantBuild: true\n", "kitchen: !ConstructionData", "must cost nothing")]
    [InlineData(Buildings + "work.yaml", "object_template: Kitchen\n", "object_template: Kitchen\n  craft_items_groups: [[Materials, 2]]\n", "kitchen: !ConstructionData", "group fillers")]
    [InlineData(Buildings + "work.yaml", "object_template: Kitchen\n", "object_template: Kitchen\n  canReplace: [kitchen]\n", "kitchen: !ConstructionData", "replaces itself")]
    [InlineData(Buildings + "work.yaml", "object_template: Kitchen\n", "object_template: Kitchen\n  upgrades: [mill]\n", Menu + "work.yaml::MillButton:", "must have no build button")]
    [InlineData(Buildings + "farms.yaml", "allowsFarmPlacement: true\n", "allowsFarmPlacement: true\n  hasStandardQualityUpgrades: true\n", "planter: !ConstructionData", "no upgrades")]
    [InlineData(Buildings + "work.yaml", "tier: 6\n  unlockTierOverride: 5\n  craft_items: [[steel, 6]", "tier: 7\n  unlockTierOverride: 6\n  craft_items: [[steel, 6]", "mason_bench: !ConstructionData", "QualityOverride 3")]
    [InlineData(Buildings + "work.yaml", "[tile, 8]] }]\nKitchen:", "[tile, 8]] }]\n  craft_requirements: [ovens]\novens: !TechData { id: ovens, title: building/kitchen }\nKitchen:", "kitchen: !ConstructionData", "needs a tech")]
    [InlineData("GameResources/Nature/nature.yaml", "  icon: floor-rock\n", "  icon: floor-rock\n  craft_items: [[stone, 2]]\n", "natural_stone_floor: !ConstructionData", "put down by the map's generator")]
    // Templates.
    [InlineData(Buildings + "decorations.yaml", "    Construction: { data: rug }", "    Construction: { data: rug }\n    Structure: { canBlockMovement: true }", "Rug:\n  extends", "must not block")]
    [InlineData("GameResources/Nature/nature.yaml", "Gatherable: { item: wood, value: 50, title: resource_tree }", "Gatherable: { item: wood, value: 50, title: resource_tree, tool_required: true }", "Tree:\n  extends", "need no tool")]
    [InlineData("GameResources/Nature/nature.yaml", "    Gatherable: { item: wood, value: 50, title: resource_tree }", "    Gatherable: { item: wood, value: 50, title: resource_tree }\n    Workable: { assignMaxWorkersOnStart: true }", "Tree:\n  extends", "no workers assigned")]
    [InlineData(Buildings + "furniture.yaml", "    Amenity: { data: BedAmenity }", "    Amenity: { data: BedAmenity }\n    Workable: !remove", "Bed:\n  extends", "needs a Workable")]
    [InlineData(Buildings + "furniture.yaml", "    Amenity: { data: BedAmenity }", "    Amenity: { data: BedAmenity }\n    UniqueID: { uid: bed-7 }", "Bed:\n  extends", "uid is empty")]
    [InlineData(Buildings + "furniture.yaml", "    Amenity: { data: BedAmenity }", "    Amenity: { data: BedAmenity }\n    SaveTemplateTag: {}", "Bed:\n  extends", "no authored save marker")]
    [InlineData("scenes/main-village.yaml", "Inventory: { cargo_max: 0 }", "Inventory: { cargo_max: 500 }", "scenes/main.yaml::Main:\n  extends", "cargo limit of 500")]
    // Works and needs.
    [InlineData(Works, "priority: 200400", "priority: 200500", "SleepWork:", "priorities are distinct")]
    [InlineData(Works, "priority: 0, range: 200", "priority: 0, range: 100", "IdleWork:", "short of a large map's diagonal")]
    [InlineData(Works, "priority: 200500", "priority: 99000", "EatWork:", "200000 or more")]
    [InlineData(Buildings + "furniture.yaml", "    Amenity: { data: BedAmenity }", "    Amenity: { data: BedAmenity }\n    Furniture: { noisy: true }", "Bed:\n  extends", "must not be noisy")]
    [InlineData(Buildings + "furniture.yaml", "    Amenity: { data: BedAmenity }", "    Amenity: { data: BedAmenity }\n    Furniture: { claimable: false }", "Bed:\n  extends", "must be claimable")]
    public void AreNamedWithTheirFileAndLine(string file, string find, string replace, string marker, string problem) =>
        ExpectAt(file, find, replace, marker, problem);
}

/// <summary>Faults in the build menu, the tutorial, and what the game loads for itself.</summary>
public sealed class MenuFaults : PlantedFaults
{
    /// <summary>
    /// What a plant removes has no line left to report, so the marker is something that remains:
    /// the "Neutral" face for the renamed "Sad", the loom's definition for its dropped button, the
    /// "Build" folder for the brewery's lost tutorial. ChopButton is made to wait for
    /// PressChopButton, which only a press on it completes. Bread raised to tier 2 is reported at
    /// GameData, which needs a kitchen with a tier-1 food.
    /// </summary>
    [Theory]
    // The build menu and the tutorial.
    [InlineData(Menu + "gather.yaml", "MineIronButton:", "EmptyFolder: !FolderButtonData { title: menu/gather }\nMineIronButton:", "EmptyFolder:", "is empty")]
    [InlineData(Menu + "work.yaml", "    - MasonBenchButton", "    - MasonBenchButton\n    - WorkFolder", "WorkFolder:", "inside itself")]
    [InlineData(Menu + "work.yaml", "    - LoomButton\n", "", Buildings + "work.yaml::loom: !ConstructionData", "no button in the build menu")]
    [InlineData(Buildings + "work.yaml", "  completesTutorialsOnConstructed: [BuildBrewery]\n", "", Menu + "root.yaml::Build: !FolderButtonData", "BuildBrewery")]
    [InlineData(Menu + "gather.yaml", "lockedByTutorials: [BuildStockpile]\n  pipForTutorials: [MarkWood]\n  completesTutorials: [PressChopButton]", "lockedByTutorials: [PressChopButton]\n  pipForTutorials: [MarkWood]\n  completesTutorials: [PressChopButton]", "ChopButton:", "which only it completes")]
    // What the game loads by a path of its own.
    [InlineData("GameResources/NPCs/faces.yaml", "Blacksmith/FX/Face/Sad:", "Blacksmith/FX/Face/Glum:", "Blacksmith/FX/Face/Neutral", "'GameResources/NPCs/Blacksmith/FX/Face/Sad', which is missing")]
    // People, pets and books.
    [InlineData(Races, "gromkin-5, gromkin-6]", "gromkin-5]", "GromkinLooks: !RaceFXConfig", "5 skins")]
    [InlineData(Races, "    Suprise: [title/jester, human-jester]\n", "", "HumanLooks: !RaceFXConfig", "titled skin for Suprise")]
    [InlineData("GameResources/Life/pets.yaml", "petPurchaseUnlockCount: 0", "petPurchaseUnlockCount: 2", "Cat: !PetData", "open from the start")]
    [InlineData(Items + "bought.yaml", "  tradeValueOverride: 40\n\ncook_book", "  tradeValueOverride: 3\n\ncook_book", "builder_book: !ItemData", "12 or more")]
    [InlineData(Game, "startingMoodMods: [NoBed, NoTable]", "startingMoodMods: []", "MoodConfig: !MoodConfig", "wish with a button to track")]
    [InlineData(Buildings + "work.yaml", "craft_items: [[wood, 60]]", "craft_items: [[plank, 10]]", "trade_post: !ConstructionData", "only gathered goods")]
    [InlineData(Items + "cooked.yaml", "tier: 1\n  groups: [Cooked, Food, BreadTreat]", "tier: 2\n  groups: [Cooked, Food, BreadTreat]", Game + "::GameData: !GameData", "a kitchen with a tier-1 food")]
    public void AreNamedWithTheirFileAndLine(string file, string find, string replace, string marker, string problem) =>
        ExpectAt(file, find, replace, marker, problem);
}

/// <summary>Faults in mood and in the visitors' chains.</summary>
public sealed class StoryFaults : PlantedFaults
{
    /// <summary>
    /// The first two rows break one list in two ways: dropping 120 leaves 7 targets of 8, and
    /// swapping 62 and 70 makes the numbers fall once. The hunger row edits a mood but is reported
    /// at the need. Once miller is renamed, "firewood" occurs twice, so that marker starts at the
    /// buyer's "npc" line and the report is expected two lines below, at the buyer's own entry.
    /// </summary>
    [Theory]
    // Mood.
    [InlineData(Game, "[40, 50, 62, 70, 80, 92, 105, 120]", "[40, 50, 62, 70, 80, 92, 105]", "MoodConfig: !MoodConfig", "exactly 8 population targets")]
    [InlineData(Game, "[40, 50, 62, 70, 80, 92, 105, 120]", "[40, 50, 70, 62, 80, 92, 105, 120]", "MoodConfig: !MoodConfig", "must rise")]
    [InlineData("GameResources/Life/moods.yaml", "group: PET, value: 20", "group: NONE, value: 20", Game + "::MoodConfig: !MoodConfig", "group NONE")]
    [InlineData("GameResources/Life/moods.yaml", "group: HUNGER, value: 0", "group: HUNGER, value: 2", "GameResources/Life/needs.yaml::Hunger: !AttributeData", "good band")]
    // The visitors' chains.
    [InlineData(Quests, "{ \"id\": \"miller\", \"afterMinutes\": 4,", "{ \"id\": \"firewood\", \"afterMinutes\": 4,", "\"npc\": \"goods_buyer\",\n      \"entries\": [\n        { \"id\": \"firewood\"", "twice")]
    [InlineData(Quests, "{ \"id\": \"miller\", \"afterMinutes\": 4,", "{ \"id\": \"miller\", \"afterMinutes\": 0,", "\"miller\"", "afterMinutes above 0")]
    [InlineData(Quests, "{ \"id\": \"bread\", \"afterMinutes\": 12, \"pin\": \"foodBread\", \"costValue\": 150 }", "{ \"id\": \"bread\", \"afterMinutes\": 12, \"pin\": \"foodBread\" }", "\"bread\"", "needs a costValue")]
    [InlineData(Quests, "{ \"id\": \"join\", \"afterMinutes\": 12, \"kind\": \"join\" }\n      ]\n    },\n    {\n      \"npc\": \"wild_man\"", "{ \"id\": \"last\", \"afterMinutes\": 12 }\n      ]\n    },\n    {\n      \"npc\": \"wild_man\"", "\"beggar\"", "must end in a join")]
    [InlineData(Quests, "{ \"id\": \"first_meal\", \"afterMinutes\": 10,", "{ \"id\": \"first_meal\", \"afterMinutes\": 100,", "\"npc\": \"sister\"", "must come after wild_man")]
    public void AreNamedWithTheirFileAndLine(string file, string find, string replace, string marker, string problem) =>
        ExpectAt(file, find, replace, marker, problem);
}

/// <summary>Faults in a translated table, planted in a small one of a language of its own.</summary>
public sealed class TranslationFaults : PlantedFaults
{
    private const string Table = "strings/xx/texts.yaml";

    /// <summary>
    /// Runs once the base class has filled the copy. With three texts the table is far from
    /// complete, so the check also reports missing ones in each row, and ExpectAt lets those by.
    /// </summary>
    public TranslationFaults() => Write(Table, """
        wood: Holz
        average_mood: "{0} {mood-icon} im Schnitt"
        dialog/chop: "Wir brauchen {wood-full}."
        """);

    /// <summary>
    /// Uses are counted as well as names: {wood-full} twice is a fault although the name is right.
    /// The message gives the tags as "&lt;/b&gt; &lt;b&gt;", which is not their order in the text.
    /// A value of one space counts as empty.
    /// </summary>
    [Theory]
    [InlineData("average_mood: \"{0} {mood-icon}", "average_mood: \"{1} {mood-icon}", "average_mood:", "placeholders and icons {1} {mood-icon} where en-US has {0} {mood-icon}")]
    [InlineData("{wood-full}", "{wood-name}", "dialog/chop:", "placeholders and icons {wood-name}")]
    [InlineData("{wood-full}", "{wood-full} {wood-full}", "dialog/chop:", "placeholders and icons {wood-full} {wood-full}")]
    [InlineData("wood: Holz", "wood: <b>Holz</b>", "wood:", "the tags </b> <b> where en-US has none")]
    [InlineData("wood: Holz", "wood: \" \"", "wood:", "'wood' is empty")]
    [InlineData("wood: Holz", "wood: Holz\nwod: Holz", "wod:", "'wod' is not a text of en-US")]
    public void AreNamedWithTheirFileAndLine(string find, string replace, string marker, string problem) =>
        ExpectAt(Table, find, replace, marker, problem);

    /// <summary>
    /// A missing text has no line to name, so it is reported against the language's folder alone.
    /// </summary>
    [Fact]
    public void EveryKeyThatTheTableLacksIsNamedAndWhatItMovesIsNot()
    {
        var problems = CheckTheCopy().FindAll(problem => problem.StartsWith("strings/xx", StringComparison.Ordinal));

        Assert.Contains("strings/xx: the text 'gold' is missing", problems);
        // The quotes belong to the sought text, so a missing key that merely contains "wood" does
        // not count.
        Assert.DoesNotContain(problems, problem => problem.Contains("'wood'", StringComparison.Ordinal)
            || problem.Contains("'average_mood'", StringComparison.Ordinal) || problem.Contains("'dialog/chop'", StringComparison.Ordinal));
    }
}
