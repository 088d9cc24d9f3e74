using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Confirms a placement or a marking, and can be pressed only while that is valid. It never fades.</summary>
public class BuildConfirmButton : PipPanel
{
    private Button _button = null!;

    protected override void OnCreate() => _button = Require<Button>();

    protected override void OnEnable() => SetPipVisibility(false);

    protected override void OnUpdate()
    {
        var tutorials = TutorialManager.Instance;
        var taught = tutorials.IsComplete(Tutorial.MarkWood) && tutorials.IsComplete(Tutorial.PlaceStockpile);
        _button.Interactable = UIManager.Instance.CanConfirmBuild();
        SetPipVisibility(_button.Interactable && !taught);
    }
}
