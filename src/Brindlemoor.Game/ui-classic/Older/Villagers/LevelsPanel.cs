/*
 * Fills one AttributeUI row per level track of the chosen villager. There is no timer here, so the
 * rows change only when RefreshPanel is called.
 */
namespace Steadfold;

/// <summary>Shows how far a villager has come on each level track.</summary>
public class LevelsPanel : VillagerSheet
{
    private static LevelsPanel? instance;

    public AttributeUI[] levels = [];

    static LevelsPanel() => Statics.OnReset(() => instance = null);

    public static LevelsPanel? Get() => instance.OrNull();

    protected override bool CanShow(Colonist villager) => villager.Attributes.Exists() && villager.Character.Equip.Exists();

    protected override void Describe(Colonist villager)
    {
        AttributeUI.HideAll(levels);
        // Zip stops at the shorter list: with 6 rows and 4 tracks, the last 2 rows stay hidden.
        foreach (var (row, track) in levels.Zip(villager.Attributes.levels))
        {
            row.SetLevel(track, villager.Attributes.GetLevel(track.id), track.level_max);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
    }
}
