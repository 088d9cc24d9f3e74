/*
 * Holds a character's name, title and skin, and decides which skin it wears. Create fills them for
 * a newcomer; at start ResolveSkin looks up the sprite named by the saved SkinName, and EnsureSkin
 * steps in if there is still none, first with a visitor's skin and then with a commoner's. Sprites
 * are set through CharacterSprite, which updates the renderer and SkinName as well. ResolveSkin
 * has to run before EnsureSkin, whose fallback would overwrite the saved name.
 */
namespace Brindlemoor;

public partial class CharacterFX
{
    /// <summary>The first villagers draw their skins by lot from this many.</summary>
    private const int RandomizeFirstNSprites = 6;

    public string NameKey = "";
    public string TitleKey = "";

    /// <summary>A name that the player typed.</summary>
    public string CustomName = "";

    public string SkinName = "";

    private Sprite? _characterSprite;

    /// <summary>A plain name that a template may carry, from before names were translated.</summary>
    public string Name { get; set; } = "";

    /// <summary>A plain title that a template may carry, from before titles were translated.</summary>
    public string Title { get; set; } = "";

    public string ShortName => string.IsNullOrEmpty(CustomName) ? Translate(NameKey) : CustomName;

    public string TranslatedTitle => Translate(TitleKey);

    public string FullName => TranslatedTitle is { Length: > 0 } title ? $"{title} {ShortName}" : ShortName;

    public Sprite? CharacterSprite
    {
        get => _characterSprite;
        set
        {
            CharacterSpriteRenderer.Sprite = _characterSprite = value;
            // A null sprite leaves the old name standing, so ResolveSkin can still look it up.
            SkinName = value?.Name ?? SkinName;
        }
    }

    private static OrderedSet<Colonist> Villagers => ColonistManager.Instance.RegisteredColonists;

    /// <summary>Gives a new villager its name, title and skin.</summary>
    public void Create(ColonistOverrides? overrides = null)
    {
        if (overrides != null)
        {
            (NameKey, TitleKey, CharacterSprite) = (overrides.NameKey, "", overrides.WorldSprite);
            // The missing sprite is only reported here; EnsureSkin looks for another at start if
            // there is still none.
            if (overrides.WorldSprite == null)
            {
                CrashLog.Error(
                    $"[CharacterFX.Create] illegal state: override colonist has no world sprite (nameKey={NameKey})");
            }
            return;
        }

        NameKey = Character.Race.GetRandomNameKey();
        // This index and the one passed to CommonerSprite are those of the last entry, which is
        // the newcomer only if it was added before Create runs.
        var rank = MoodManager.getTitleFromUnlockIndex(ColonistManager.Instance.UnlockedColonists.Count - 1);
        Character.Race.FX.Titles.TryGetValue(rank, out var titled);
        CharacterSprite = titled.Sprite ?? CommonerSprite(Villagers.Count - 1);
        TitleKey = titled.Title ?? "";
    }

    /// <summary>Gives a visitor who has joined its own skin again, and tells whether that changed anything.</summary>
    public bool RestoreVisitorSkin()
    {
        if (string.IsNullOrEmpty(NameKey) || !TheData.IsPresent
            || VisitorData.DataList.FirstOrDefault(row => row.IsUnlockable && row.NPCInfo?.nameKey == NameKey) is not { } visitor)
        {
            return false;
        }
        if (UIConfig.GetVillagerSkin(visitor.VisitorType) is not { } skin)
        {
            CrashLog.Error($"[CharacterFX.RestoreVisitorSkin] illegal state: nameKey={NameKey} is {visitor.VisitorType} "
                + "but UIConfig.VillagerSkins has no sprite for it");
            return false;
        }
        // EnsureSkin calls this only while the sprite is null, so there false means that no
        // visitor skin was found.
        if (skin == _characterSprite)
        {
            return false;
        }
        CharacterSprite = skin;
        return true;
    }

    private static string Translate(string? key) => string.IsNullOrEmpty(key) ? "" : Translator.Get(key);

    private Sprite? CommonerSprite(int index)
    {
        var sprites = Character.Race.FX.CommonerSprites;
        // From index 6 on, or at any index in a world with FtueSeed, the list order decides;
        // otherwise, or past the end of the list, a lot is drawn. With ten sprites in another
        // world, index 7 takes sprites[7], while 2 and 12 draw.
        var isFixed = index >= RandomizeFirstNSprites
            || GenerationManager.Existing?.WorldSeed == GenerationManager.FtueSeed;
        if (isFixed && index.IsInBounds(sprites))
        {
            return sprites[index];
        }
        if (sprites.Count == 0)
        {
            CrashLog.Error($"[CharacterFX.CommonerSprite] the race {Character.Race.type} has no commoner sprites");
            return null;
        }
        // The lot covers those of the first six that no registered villager wears; once they are
        // all worn, sprites[0] is repeated.
        var unworn = sprites.Take(RandomizeFirstNSprites)
            .Where(sprite => Villagers.All(villager => villager.Fx.CharacterSprite != sprite))
            .ToList();
        return unworn.Count > 0 ? unworn[Chance.Range(0, unworn.Count)] : sprites[0];
    }

    private void ResolveSkin()
    {
        if (string.IsNullOrEmpty(SkinName) || SkinName == _characterSprite?.Name)
        {
            return;
        }
        if (ColonistSkins.Find(SkinName) is { } skin)
        {
            CharacterSprite = skin;
            return;
        }
        CrashLog.Error($"[CharacterFX.ResolveSkin] illegal state: no configured skin named '{SkinName}' "
            + $"(nameKey={NameKey}, loaded sprite={_characterSprite?.Name ?? "null"})");
    }

    private void EnsureSkin()
    {
        if (_characterSprite != null || RestoreVisitorSkin())
        {
            return;
        }
        CrashLog.Error($"[CharacterFX.Start] illegal state: no character sprite for nameKey={NameKey} "
            + $"(skinName='{SkinName}'), falling back to a commoner skin");
        // A character that is not registered gives -1, raised to 0 here. The setter also replaces
        // SkinName with the fallback's name.
        CharacterSprite = CommonerSprite(Math.Max(Villagers.ToList().FindIndex(villager => villager.Fx == this), 0));
    }
}
