namespace Brindlemoor;

/// <summary>The HUD's button that opens and closes the build menu.</summary>
public class ActionButton : GenericButton
{
    public const float FTUEPulseInterval = 5;

    public Sprite OpenIcon = null!;

    public override void UpdateData(ButtonDisplayData data)
    {
        base.UpdateData(data);
        Button.Clicked.Add(() =>
        {
            UpdateIcon();
            SoundManager.Click();
        });
        UpdateIcon();
    }

    protected override void OnStart() => Owner.Add<GameTimer>().Construct(EmphasizeForFTUE, FTUEPulseInterval, true);

    // The folder's own listener runs first, so the icon switches on the click that opens or closes the menu.
    private void UpdateIcon() =>
        icon.Sprite = UIManager.Instance.State == UIState.PICK_ACTION ? OpenIcon : displayData.buttonData.GetSprite();

    private void EmphasizeForFTUE()
    {
        if (!TutorialManager.Instance.IsComplete(Tutorial.PlaceStockpile))
        {
            EmphasizePip();
        }
    }
}
