namespace Brindlemoor;

/// <summary>Opens a list of buttons in the action bar. It holds at least one.</summary>
public class FolderButtonData : TitledButtonData
{
    public UIState EnterUIState = UIState.PICK_ACTION;
    public LayoutGroupType GroupType = LayoutGroupType.ACTION;
    public List<ButtonData> buttonDatas = [];

    /// <summary>Whether cancel and deconstruct stand beside the folder's own buttons.</summary>
    public bool ShowUniversalButtons = true;

    public List<ButtonDisplayData> GetButtonsToShow() => buttonDatas.ConvertAll(button => new ButtonDisplayData(button));

    public override void OnButtonPressed()
    {
        base.OnButtonPressed();
        if (UIManager.Instance.GetLayoutGroup(GroupType).Exists())
        {
            UIManager.Instance.OpenFolder(this);
        }
    }

    // A starred button is a pipped one, so the folder's own star needs no asking.
    public override bool ShowPip() => IsUnlocked && (ShowTutorialPip() || buttonDatas.Exists(static button => button.ShowPip()));

    /// <summary>A folder has a star only when every pip in it is one.</summary>
    public override bool ShowNewUnlockPip() => buttonDatas.Exists(static button => button.ShowPip())
        && buttonDatas.TrueForAll(static button => !button.ShowPip() || button.ShowStarPip());

    public override int GetUnlockTier() => buttonDatas.Min(button => button.GetUnlockTier());

    public override int GetDisplayTier() => NoTier;

    public override SkillType? GetSkillType() => buttonDatas[0].GetSkillType();
}
