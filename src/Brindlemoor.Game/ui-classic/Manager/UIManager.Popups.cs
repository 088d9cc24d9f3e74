/*
 * Opens dialogs, popups and notifications for the classic interface. Most popups start from a
 * template that Open places under GamplayCanvas, after which the method fetches a component from
 * the new object and fills it. The dialog area and the loading screen already exist and are only
 * shown or hidden. BigNotification builds nothing here and hands its text to the reactive layer.
 */
using Gromkin.UI;

namespace Brindlemoor;

public partial class UIManager
{
    private static UIConfig Config => GameData.Get().UIConfig;

    public void ShowDialog(DialogUIData data)
    {
        // The data goes in first, so the area does not appear with the previous dialog's content.
        DialogArea.UpdateData(data);
        DialogArea.SetVisible(true);
    }

    public void HideDialog() => DialogArea.SetVisible(false);

    public void SetLoadingVisible(bool visible) => LoadingScreen.SetVisible(visible);

    public void MapPickPopup() => Open(MapPickPopupTemplate);

    public void MapPickPopupForSlot(int slot)
    {
        // The slot is stored before the popup is created, so code that runs during creation
        // already sees it.
        SaveSlots.PendingNewVillageSlot = slot;
        MapPickPopup();
    }

    public void NewGamePopup() => Open(NewGamePopupTemplate);

    public void CreateLimitPopup(ItemData item) => Open(Config.LimitPopupTemplate).Require<LimitPopup>().UpdateData(item);

    public void CreateLimitPopup(ItemData item, Factory factory) =>
        Open(Config.LimitPopupTemplate).Require<LimitPopup>().UpdateData(item, factory);

    public void CreateSeasonEventPopup()
    {
        // A popup without SeasonDetails among its children still opens, but is neither filled nor
        // logged.
        if (Open(Config.SeasonEventPopupTemplate).GetInChildren<SeasonDetails>() is { } details)
        {
            details.UpdateData(SeasonManager.Instance.Season);
            Log.Info($"[UIManager.CreateSeasonEventPopup] Season popup: {SeasonManager.Instance.SeasonType}");
        }
    }

    /// <summary>Shows what the village's stock has just gained.</summary>
    public void CreateInventoryPopup(ItemData item, int quantity)
    {
        // The method listens to stock changes of the global inventory, so a change of 0 or -3 has
        // to be dropped here.
        if (quantity > 0)
        {
            // No quantity can exceed int.MaxValue, so a check of the stored amount against it
            // cannot come out short.
            var gain = new CostItemUIData(new ItemSet(item, quantity), AmountStored: int.MaxValue, ShowSign: true);
            InventoryPopupTemplate.Instantiate(InventoryPopupArea).Require<CostItem>().UpdateData(gain);
        }
    }

    public void BigNotification(string text)
    {
        if (UIRoot.HasContext)
        {
            UIRoot.Context!.NotificationManager.Raise(text);
        }
        else
        {
            CrashLog.Error(
                $"[UIManager.BigNotification] illegal state: the reactive layer has no context; dropped '{text}'");
        }
    }

    private SceneObject Open(Template popup) => popup.Instantiate(GamplayCanvas.Transform);
}
