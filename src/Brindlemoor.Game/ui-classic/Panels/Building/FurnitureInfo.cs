/*
 * Keeps the furniture it was given and fills itself from it again on every frame, so changes in
 * quality or comfort appear without an event. The two buttons get their listeners once and act on
 * the kept furniture, whichever that is at the click. Given furniture that no longer exists, the
 * panel hides and sends the interface back to its default state.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The side panel of a piece of furniture: its quality, its comfort and its next upgrade.</summary>
public sealed class FurnitureInfo : UIPanel, IDataUI<Furniture?>
{
    public FurnitureInfoContent FurnitureInfoContent = null!;
    public Label? Title;
    public Label QualitySubtitble = null!;
    public UpgradeInfo UpgradeInfo = null!;
    public Button ReturnToFactoryButton = null!;
    public Button MoveButton = null!;

    private Furniture? _data;

    public void UpdateData(Furniture? data)
    {
        _data = data;
        if (!data.Exists())
        {
            Hide();
            UIManager.Instance.DefaultState();
            return;
        }
        // This stamps the current frame in the content block, whose late update then skips working
        // out the comfort a second time.
        FurnitureInfoContent.UpdateData(data);
        var construction = data.Construction;
        QualitySubtitble.Text = Translator.Get(construction.EffectiveQuality.Name);
        Title?.Text = construction.data.LocalizedTitle;
        var built = construction.IsCompleted();
        UpgradeInfo.Owner.Active = built;
        if (built)
        {
            UpgradeInfo.UpdateData(construction);
        }
        // Only furniture that also carries a Factory has another panel to return to.
        ReturnToFactoryButton.Owner.Active = data.Get<Factory>().Exists();
        MoveButton.Owner.Active = built;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ReturnToFactoryButton.Clicked.SetListener(ReturnToFactory);
        MoveButton.Clicked.SetListener(Move);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (_data.Exists())
        {
            UpdateData(_data);
        }
    }

    private void ReturnToFactory()
    {
        PanelParts.SelectAs(_data, InfoPanelType.FACTORY);
        SoundManager.Click();
    }

    private void Move()
    {
        if (_data.Exists())
        {
            Construction.CreateMoveBuildMode(_data);
        }
    }
}
