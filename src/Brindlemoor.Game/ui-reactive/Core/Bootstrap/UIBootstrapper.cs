namespace Gromkin.UI;

/// <summary>Builds the whole reactive interface when the game scene has loaded, and dies with that scene.</summary>
public sealed class UIBootstrapper : Component
{
    public const string MainSceneName = "Main";

    private UIContext _context = null!;

    /// <summary>Called once for each run of the engine.</summary>
    public static void RegisterAutoBootstrap()
    {
        Scene.Loaded.Add(OnSceneLoaded);
        OnSceneLoaded(Scene.Current);
    }

    public static void SpawnIfNeeded()
    {
        if (!Scene.Find<UIBootstrapper>().Exists())
        {
            new SceneObject(nameof(UIBootstrapper)).Add<UIBootstrapper>();
        }
    }

    protected override void OnCreate()
    {
        UIRoot.Context = _context = UIContext.Create();
        Screen.Resized += UIContext.ApplyProportionalScale;
        VisitorManager.OnAuthoritativeReady += AdoptVisitorManager;

        PopupInfrastructure.Install(Transform, _context);
        PanelInfrastructure.Install(Transform, _context);
        OverlayInfrastructure.Install(Transform, _context);
        Owner.Add<SelectionResolver>().Init(_context);
        Owner.Add<LegacyUIBridge>().Init(_context);
        Owner.Add<SelectionLifetime>().Init(_context);
        Owner.Add<SelectionEffects>().Init(_context);
    }

    protected override void OnDestroy()
    {
        Screen.Resized -= UIContext.ApplyProportionalScale;
        VisitorManager.OnAuthoritativeReady -= AdoptVisitorManager;
        if (UIRoot.HasContext && UIRoot.Context == _context)
        {
            UIRoot.Context = null;
        }
    }

    private static void OnSceneLoaded(Scene scene)
    {
        if (scene.Name == MainSceneName)
        {
            SpawnIfNeeded();
        }
    }

    // A visitor's popup can only be dismissed through the manager that holds its record.
    private void AdoptVisitorManager(VisitorManager manager) => _context.VisitorManager = manager;
}
