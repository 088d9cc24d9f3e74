/*
 * Lists a recipe row for each item of the factory, and fills itself again whenever RecipieManager
 * reports a changed recipe. The factory from the last UpdateData is kept for that event and for
 * the furniture button, which logs the press and selects the same object with its furniture panel.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The factory that a panel shows.</summary>
public readonly record struct FactoryUIData(Factory Factory);

/// <summary>The side panel of a workshop: what it can make, from what, and up to which limit.</summary>
public sealed class FactoryInfo : UIPanel, IDataUI<FactoryUIData>
{
    public Label Title = null!;
    public Layout RecipieGroup = null!;
    public Template RecipieItemTemplate = null!;
    public SmallButton FurnitureButton = null!;
    public Picture FurnitureButtonImage = null!;

    private ListBinding<Recipie> RecipieListBinding = null!;
    private FactoryUIData _data;

    public void UpdateData(FactoryUIData data)
    {
        _data = data;
        var factory = data.Factory;
        Title.Text = factory.Require<Construction>().data.LocalizedTitle;
        RecipieListBinding.UpdateData([.. factory.items.Select(factory.GetRecipie)]);

        var goal = TrackManager.Target;
        // The pip leads on to the furniture panel, so it needs a goal on this very furniture with
        // a valid comfort type.
        var tracked = goal.IsTrackingFurniture(factory.Get<Furniture>()) && goal.comfortModType != ComfortModType.INVALID;
        FurnitureButtonImage.Sprite = UIManager.Instance.MoodIcon;
        FurnitureButton.SetPipVisibility(tracked, false);
        // Laid out last, once the title and rows are in place.
        Box.Of(Owner).LayOutNow();
    }

    public void OnRecipiesChanged()
    {
        // The event can arrive before the first fill, when the factory is still null, or after the
        // factory is destroyed.
        if (_data.Factory.Exists())
        {
            UpdateData(_data);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        RecipieListBinding = new(RecipieGroup, RecipieItemTemplate, DestroysEachFrame: true);
        FurnitureButton.SetListener(ShowComfort);
        RecipieManager.Instance.OnSetRecipie += OnRecipiesChanged;
    }

    /// <summary>
    /// Existing with the null check lets the panel be torn down when there is no manager left to
    /// unsubscribe from.
    /// </summary>
    protected override void OnDestroy() => RecipieManager.Existing?.OnSetRecipie -= OnRecipiesChanged;

    private void ShowComfort()
    {
        AnalyticsManager.LogEvent("press_facotrory_mood");
        PanelParts.SelectAs(_data.Factory, InfoPanelType.FURNITURE);
    }
}
