/*
 * Adds or removes one marker object on a panel, keeping the live instance as the only record of
 * whether it is shown. SetPipVisibility compares the request with that instance, then instantiates
 * a template or destroys the marker; EmphasizePip replays the marker's animation and does nothing
 * while none exists.
 */
namespace Brindlemoor;

/// <summary>A panel that can wear a pip, to draw the player's eye.</summary>
public class PipPanel : UIPanel
{
    public const string PipTemplatePath = "Prefabs/UI/Pip";
    public const string StarPipTemplatePath = "Prefabs/UI/StarPip";
    public const string WorldTutorialPipTemplatePath = "Prefabs/UI/WorldPip";
    public const string WorldNewPipTemplatePath = "Prefabs/UI/WorldNewPip";

    /// <summary>The pip's parent; the panel's own object when unset.</summary>
    public SceneObject? PipContainer;
    public bool AlwaysEmphasizePip;

    private SceneObject? _pipInstance;

    public static Template? PipTemplate => Assets.Load<Template>($"{TheData.load_folder}/{PipTemplatePath}");

    public static Template StarPipTemplate => Assets.Load<Template>($"{TheData.load_folder}/{StarPipTemplatePath}")!;

    public static Template WorldTutorialPipTemplate =>
        Assets.Load<Template>($"{TheData.load_folder}/{WorldTutorialPipTemplatePath}")!;

    public static Template WorldNewPipTemplate =>
        Assets.Load<Template>($"{TheData.load_folder}/{WorldNewPipTemplatePath}")!;

    public bool IsPipVisible => _pipInstance.Exists();

    /// <summary>Shows or removes the pip. One that is already shown keeps its kind.</summary>
    public void SetPipVisibility(bool visible, bool useStarPip = false)
    {
        // Repeating the current state is a no-op, so callers may call this on every refresh
        // without stacking pips. The plain template must load even when a star is asked for.
        if (visible == IsPipVisible || PipTemplate is not { } plainPip)
        {
            return;
        }
        if (!visible)
        {
            _pipInstance?.Destroy();
            _pipInstance = null;
            return;
        }
        _pipInstance = (useStarPip ? StarPipTemplate : plainPip).Instantiate((PipContainer.OrNull() ?? Owner).Transform);
        // Runs only on creation, after the instance is stored, because EmphasizePip reads that
        // field.
        if (AlwaysEmphasizePip)
        {
            EmphasizePip();
        }
    }

    public void EmphasizePip() => _pipInstance.OrNull()?.Get<Pip>()?.Emphasize();
}
