namespace Steadfold;

/// <summary>Polls the keyboard, and knows which building is being placed.</summary>
[UpdateOrder(FrameOrder.Input)]
public sealed partial class TheControls : SceneSingleton<TheControls>
{
    private Buildable? selected_buildable;

    public static TheControls instance => Get();

    public SelectMode select_mode { get; private set; }

    public static TheControls Get() => Existing!;

    public SelectMode GetSelectMode() => select_mode;

    public bool IsInGameplay() => true;

    public void SetBuildMode(Buildable buildable) => SetMode(SelectMode.Build, buildable);

    /// <summary>Leaves build mode, cancelling the placement if it is still under way.</summary>
    public void SetSelectMode() => SetMode(SelectMode.Select, null);

    private void SetMode(SelectMode mode, Buildable? buildable)
    {
        if (select_mode == mode)
        {
            return;
        }
        select_mode = mode;
        selected_buildable.OrNull()?.CancelBuild();
        selected_buildable = buildable;
        SelectableDeprecated.UnselectAll();
    }
}
