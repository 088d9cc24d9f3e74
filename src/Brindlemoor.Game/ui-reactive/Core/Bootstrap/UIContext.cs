using Brindlemoor.Engine.Elements;

namespace Gromkin.UI;

/// <summary>The state of one game scene's reactive interface, and the game managers that it talks to.</summary>
public sealed class UIContext
{
    private UIContext()
    {
        UIStateManager = new UIStateManager(UIState);
        NotificationManager = new NotificationManager(NotificationState);
        StubManager = new StubManager(StubState);
        Factory = new ViewModelFactory(this);
    }

    public UIState UIState { get; } = new();

    public UIStateManager UIStateManager { get; }

    public PopupStackState PopupStackState { get; } = new();

    public NotificationState NotificationState { get; } = new();

    public NotificationManager NotificationManager { get; }

    public StubState StubState { get; } = new();

    public StubManager StubManager { get; }

    public SaveManager? SaveManager { get; } = FindManager<SaveManager>();

    public TraderManager? TraderManager { get; } = FindManager<TraderManager>();

    /// <summary>Replaced when another visitor manager takes over the saved visitors.</summary>
    public VisitorManager? VisitorManager { get; internal set; } = FindManager<VisitorManager>();

    public PetManager? PetManager { get; } = FindManager<PetManager>();

    public Brindlemoor.QuestManager? QuestManager { get; } = FindManager<Brindlemoor.QuestManager>();

    public ViewModelFactory Factory { get; }

    public static UIContext Create()
    {
        var context = new UIContext();
        ApplyProportionalScale();
        return context;
    }

    /// <summary>Scales all documents so that the window keeps the reference's area.</summary>
    public static void ApplyProportionalScale()
    {
        if (Assets.Load<DocumentSettings>(DocumentInstaller.SettingsPath) is { } settings)
        {
            var scale = settings.ScaleFactor = Theme.Scale;
            UILog.Write($"[UIContext] screen={Screen.Width}x{Screen.Height} dpi={Screen.Dpi} scale={scale:F4}");
        }
    }

    /// <summary>The scene's manager of a type. None is ever created for the asking.</summary>
    internal static T? FindManager<T>()
        where T : SceneSingleton<T> => SceneSingleton<T>.Existing ?? Scene.Find<T>();
}
