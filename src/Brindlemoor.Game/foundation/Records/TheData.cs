namespace Steadfold;

/// <summary>Loads the record catalogues when the game scene is created, and holds the game's configuration.</summary>
public class TheData : Component
{
    public const string load_folder = "GameResources";

    private static TheData? instance;

    public bool SaveSystemDisabled;
    public GameData data = null!;

    static TheData() => Statics.OnReset(() => instance = null);

    /// <summary>Whether the current scene has a registry; the title scene has none.</summary>
    public static bool IsPresent => Get().Exists();

    /// <summary>
    /// The registry of the game scene. Code that also runs elsewhere asks <see cref="IsPresent"/> first.
    /// </summary>
    public static TheData Get()
    {
        if (!instance.Exists())
        {
            instance = Scene.Find<TheData>();
        }
        return instance!;
    }

    public static void Load()
    {
        CraftData.Load(load_folder);
        ItemData.Load(load_folder);
        ColonistData.Load(load_folder);
        ColonistSkinData.Load(load_folder);
        CraftGroupData.Load(load_folder);
        AttributeData.Load(load_folder);
        ConstructionData.Load(load_folder);
        TechData.Load(load_folder);
        QuestDataDeprecated.Load(load_folder);
        LevelData.Load(load_folder);
        ActionBasic.Load(load_folder);
        WorkBasic.Load(load_folder);

        foreach (var fault in RecordFaults.Find(ItemData.ilist))
        {
            Log.Error(fault);
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        if (!SaveSystemDisabled)
        {
            Load();
        }
    }
}
