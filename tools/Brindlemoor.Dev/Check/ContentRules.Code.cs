using Brindlemoor.Engine.Elements;
using Gromkin.UI;

namespace Brindlemoor.Dev;

// What the game loads by a path that it builds itself, so that no reference in content names it.
public sealed partial class ContentRules
{
    private const string Resources = TheData.load_folder;

    // Index 4 of the inline sheet is unused.
    // The icons that texts name, and the frown that the panels put beside a loss of mood.
    private static readonly int[] InlineIcons = [0, 1, 2, 3, 5, 6, 7, 8, 9, 10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 20];
    private static readonly string[] ChromeGlyphs =
        [ChromeIcons.Locked, ChromeIcons.Unlocked, ChromeIcons.Trash, ChromeIcons.Close, ChromeIcons.Pencil];

    // The winter trader never comes, and has no face.
    private static readonly NPCType[] GiversWithoutFaces = [NPCType.LaborBuyer, NPCType.WinterTrader];

    private static readonly string[] TemplatesOfCode =
    [
        Item.ITEM_DROP_TEMPLATE_PATH, $"{Resources}/Event/FlyingGift", $"{Resources}/Event/Fruits",
        $"{Resources}/{PipPanel.PipTemplatePath}", $"{Resources}/{PipPanel.StarPipTemplatePath}",
        $"{Resources}/{PipPanel.WorldTutorialPipTemplatePath}", $"{Resources}/{PipPanel.WorldNewPipTemplatePath}",
        $"{Resources}/Prefabs/UI/GenericButton",
    ];

    private static readonly string[] StyleSheetsOfCode = ["Styles/Popup", "Styles/Dialog", "Styles/Panel"];

    // Its size stays constant in pixels.
    private const string PopupSettings = "UI/PopupPanelSettings";

    private void CheckAssetsOfCode()
    {
        foreach (var path in TemplatesOfCode)
        {
            Expect<Template>(path);
        }
        foreach (var path in StyleSheetsOfCode)
        {
            Expect<StyleSheet>(path);
        }
        Expect<DocumentSettings>(PopupSettings);
        foreach (var index in InlineIcons)
        {
            Expect<Sprite>($"{InlineIconSprites.SheetPath}/{Path.GetFileName(InlineIconSprites.SheetPath)}_{index}");
        }
        foreach (var glyph in ChromeGlyphs)
        {
            Expect<Sprite>($"{ChromeIcons.SheetPath}/{glyph}");
        }
        foreach (var giver in Enum.GetValues<NPCType>().Except(GiversWithoutFaces))
        {
            foreach (var emotion in Enum.GetValues<NPCEmotion>())
            {
                Expect<Sprite>($"{Resources}/NPCs/{giver}/FX/Face/{emotion}");
            }
        }
        if (_content.LoadAll<AudioClip>($"{Resources}/Audio/Music/Background").Count == 0)
        {
            Report($"{Resources}/Audio/Music/Background", "the game plays the songs here, and there are none");
        }
    }

    private void Expect<T>(string path)
        where T : Asset
    {
        if (_content.Load<T>(path) is null)
        {
            // Where its kin are written is where it belongs.
            var folder = path[..Math.Max(path.LastIndexOf('/'), 0)];
            var kin = folder.Length > 0 ? _content.LoadAll<T>(folder).FirstOrDefault() : null;
            Report(kin?.Origin ?? path, $"the game loads the {typeof(T).Name} '{path}', which is missing");
        }
    }

    /// <summary>The keys of every giver's name and idle lines.</summary>
    private static IEnumerable<string> KeysOfGivers()
    {
        foreach (var giver in NPCData.DataDict.Values)
        {
            yield return giver.nameKey;
            yield return $"{giver.titleKey}/more_quests_tomorrow";
            for (var i = 0; i < giver.numberOfNoQuestDialogs; i++)
            {
                yield return $"{giver.titleKey}/no_quest_dialog/{i}";
            }
        }
    }
}
