namespace Brindlemoor.Engine.Elements;

/// <summary>Runs an action when its element, or anything within it, is clicked. The click bubbles on.</summary>
public sealed class ClickManipulator(Action action) : Manipulator
{
    protected override void OnAttach(Element target) => target.On<ClickEvent>(OnClick);

    protected override void OnDetach(Element target) => target.Off<ClickEvent>(OnClick);

    private void OnClick(ClickEvent click) => action();
}
