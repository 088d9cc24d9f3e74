using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>A size of world, and how large its icon is drawn.</summary>
public readonly record struct MapSizeItemData(WorldSize Size, string NameKey, float WorldIconScale);

/// <summary>The button of one size in the map picker, which is the last step towards a new village.</summary>
public sealed class MapSizeItem : SmallButton, IDataUI<MapSizeItemData>
{
    public WorldSize Size;
    public Picture WorldImage = null!;
    public Label NameText = null!;

    public void UpdateData(MapSizeItemData data)
    {
        Size = data.Size;
        NameText.Text = Translator.Get(data.NameKey);
        WorldImage.Transform.LocalScale = new(data.WorldIconScale);
        SetListener(Pick);
    }

    private void Pick()
    {
        MetaDataManager.SelectedWorldSize = Size;
        var slot = SaveSlots.PendingNewVillageSlot;
        if (slot <= 0)
        {
            // Without an empty slot, the new village replaces this one, which the player has to confirm.
            UIManager.Instance.NewGamePopup();
            return;
        }
        SaveSlots.PendingNewVillageSlot = 0;
        SaveManager.Instance.SwitchToSlot(slot, saveCurrent: true);
    }
}
