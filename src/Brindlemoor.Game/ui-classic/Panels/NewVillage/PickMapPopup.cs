/*
 * Leads the player through two steps in one panel, first the land and then the size. OnEnable
 * fills both lists at once, and ShowStep shows the one that hasPickedBiome calls for. A land
 * button comes back through PickBiome, which stores the choice and moves on, while a size button
 * handles its own click in MapSizeItem.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Asks where a new village shall stand, and then how large its land shall be.</summary>
public sealed class PickMapPopup : UIPanel
{
    private static readonly MapSizeItemData[] Sizes =
    [
        new(WorldSize.SMALL, "small", 8.5f),
        new(WorldSize.MEDIUM, "medium", 12),
        new(WorldSize.LARGE, "large", 17),
    ];

    public Label TitleText = null!;
    public Layout MapGroup = null!;
    public Layout MapSizeGroup = null!;
    public Template MapItemTemplate = null!;
    public Template MapSizeItemTemplate = null!;

    private ListBinding<MapItemData> _mapItemBinding = null!;
    private ListBinding<MapSizeItemData> _mapSizeItemBinding = null!;
    private bool hasPickedBiome;

    protected override void OnCreate()
    {
        _mapItemBinding = new(MapGroup, MapItemTemplate, DestroysEachFrame: true);
        _mapSizeItemBinding = new(MapSizeGroup, MapSizeItemTemplate, DestroysEachFrame: true);
    }

    protected override void OnEnable()
    {
        var lands = GenerationManager.Instance.GenConfigs.Values;
        _mapItemBinding.UpdateData([.. lands.Select(land => new MapItemData(land, PickBiome))]);
        _mapSizeItemBinding.UpdateData(Sizes);
        ShowStep();
    }

    /// <summary>
    /// MapSizeItem reads a slot above 0 as the one to switch to, so a slot left over from an
    /// abandoned popup must not outlive it.
    /// </summary>
    protected override void OnDestroy() => SaveSlots.PendingNewVillageSlot = 0;

    private void PickBiome(GenConfig land)
    {
        hasPickedBiome = true;
        MetaDataManager.SelectedGenType = land.GenType;
        ShowStep();
    }

    private void ShowStep()
    {
        MapGroup.Owner.Active = !hasPickedBiome;
        MapSizeGroup.Owner.Active = hasPickedBiome;
        TitleText.Text = Translator.Get(hasPickedBiome ? "how_big_village" : "where_build_village");
    }
}
