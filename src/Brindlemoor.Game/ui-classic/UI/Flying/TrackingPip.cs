namespace Brindlemoor;

/// <summary>Shows a pip over a building while the tracked goal points at it, or while it has new recipes.</summary>
public class TrackingPip : Component
{
    private SceneObject? _pipInstance;
    private Furniture? _furniture;
    private Construction? construction;

    private bool HasNewRecipes =>
        construction.Exists() && LockManager.Instance.ConstructionsWithNewRecipies.Contains(construction.data);

    public bool TrackedByTutorial(Furniture? furniture) => furniture.Exists() && furniture == _furniture;

    protected override void OnCreate()
    {
        _furniture = Get<Furniture>();
        construction = Get<Construction>();

        // Setting the goal again has everything that shows it take the new building into account.
        var goal = TrackManager.Target;
        TrackManager.Target = goal;
    }

    protected override void OnUpdate()
    {
        var hasNewRecipes = HasNewRecipes;
        if (!hasNewRecipes && !TrackedByTutorial(TrackManager.Target.furniture))
        {
            _pipInstance.OrNull()?.Destroy();
            _pipInstance = null;
        }
        else if (!_pipInstance.Exists())
        {
            var template = hasNewRecipes ? PipPanel.WorldNewPipTemplate : PipPanel.WorldTutorialPipTemplate;
            _pipInstance = template.Instantiate(Transform);
            _pipInstance.GetInChildren<Pip>()?.Emphasize();
        }
    }
}
