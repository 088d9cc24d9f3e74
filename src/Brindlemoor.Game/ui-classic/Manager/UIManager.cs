/*
 * Holds the scene references of the classic interface and runs its life cycle. OnCreate subscribes
 * to tutorial and state changes and fills the table of states, which OnStart relies on when it
 * enters the default state. OnStart also connects stock changes to the inventory popups and, where
 * a move-stockpile button exists, building changes to that button. OnUpdate then advances the time
 * in the current state and refreshes the confirm text.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Drives the classic interface: its state, placement and marking, popups and effects.</summary>
public partial class UIManager : SceneSingleton<UIManager>, INotificationSource
{
    public const string UILayerName = "UI";

    public SceneObject BuildInfoConfirm = null!;
    public SceneObject BuildInfoCancel = null!;
    public Label BuildConfirmText = null!;
    public UIPanel InventoryBar = null!;
    public UIPanel LoadingScreen = null!;
    public UIPanel VictoryPopup = null!;
    public UIPanel GamplayCanvas = null!;
    /// <summary>
    /// OnStart uses this without a check, so it must be assigned by then.
    /// </summary>
    public ActionButton ActionButton = null!;
    /// <summary>
    /// Optional: OnStart sets the button up only if it exists.
    /// </summary>
    public SmallButton? MoveStockpileButton;
    public DialogArea DialogArea = null!;
    public InfoPanelManager InfoPanelManager = null!;

    /// <summary>
    /// These display infos are created with the manager, unlike the scene references above, which
    /// must be assigned from outside.
    /// </summary>
    public UIPanelDisplayInfo ActionBar = new();
    public UIPanelDisplayInfo SubActionBar = new();
    public UIPanelDisplayInfo RightInfo = new();
    public UIPanelDisplayInfo VictoryButton = new();
    public UIPanelDisplayInfo InventoryButton = new();
    public UIPanelDisplayInfo TaskButton = new();
    public UIPanelDisplayInfo TradeButton = new();
    public UIPanelDisplayInfo LeftButtons = new();
    public UIPanelDisplayInfo SpeedBar = new();

    public FeedbackPlayer MoodButtonPulse = null!;
    public Transform ThoughtIconTarget = null!;
    public Transform ThoughtIconContainer = null!;
    public Transform InventoryPopupArea = null!;

    public Template TaskInfoTemplate = null!;
    public Template NewGamePopupTemplate = null!;
    public Template MapPickPopupTemplate = null!;
    public Template InventoryPopupTemplate = null!;

    public Sprite MinorPassionIcon = null!;
    public Sprite MajorPassionIcon = null!;
    public Sprite MoodIcon = null!;
    public Sprite TaskIcon = null!;
    public Sprite DeconstructionSprite = null!;
    public Material DefaultMaterial = null!;
    public Material BlueprintMaterial = null!;
    public Color FadedTextColor = new(0.235f, 0.235f, 0.235f);

    /// <summary>The root folder of the build menu.</summary>
    public FolderButtonData ActionButtonData = null!;

    private Template genericButtonTemplate = null!;
    private InfoPanelManager _selection = null!;

    public static bool IsPointerOverUIElement(Vector2 screenPoint) =>
        PointerManager.IsOverInterface(screenPoint, Layers.Named(UILayerName));

    public Vector2 GetCameraWorldCenter() => Camera.Main!.Transform.Position.XY();

    public void HidePanels() => TheControls.Get().SetSelectMode();

    protected override void OnCreate()
    {
        genericButtonTemplate = GenericButton.LoadTemplate();
        _selection = Require<InfoPanelManager>();
        TutorialManager.Instance.OnTutorialsChanged += OnDataChange;
        // Subscribed before the first state is set, so the DefaultState call in OnStart already
        // reaches OnStateChange.
        OnStateConfigChange += OnStateChange;
        FillStandardStateConfigs();
    }

    protected override void OnStart()
    {
        ActionButton.UpdateData(new ButtonDisplayData(ActionButtonData));
        DefaultState();
        InventoryManager.Instance.Global.OnInventoryChangeEvent += CreateInventoryPopup;
        if (MoveStockpileButton.Exists())
        {
            MoveStockpileButton.SetListener(OnMoveStockpileClicked);
            // Hidden without a fade, so the button does not flash before the update below has
            // judged whether it belongs on screen.
            MoveStockpileButton.Hide(instant: true);
            Construction.BuildingList.OnChange += UpdateMoveStockpileButton;
            // Called once by hand, because OnChange reports later changes and not the buildings
            // already in the list.
            UpdateMoveStockpileButton();
        }
    }

    protected override void OnUpdate()
    {
        TimeInState += Clock.Delta;
        ShowConfirmText();
    }

    /// <summary>
    /// The building list is static and can outlive this manager, so the handler has to be taken
    /// off. Removing one that was never added does nothing, which covers the case without a button.
    /// </summary>
    protected override void OnDestroy() => Construction.BuildingList.OnChange -= UpdateMoveStockpileButton;
}
