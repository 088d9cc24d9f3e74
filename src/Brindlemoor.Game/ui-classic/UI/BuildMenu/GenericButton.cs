/*
 * Draws one build menu entry and passes presses on to it. The entry comes from a caller through
 * UpdateData, or from OptionalStartingData in OnStart, and is kept in displayData. Changes to
 * tutorials, the tracked target or a colonist's presence redraw the button from that stored entry,
 * because its lock, text and pip are read only during a redraw.
 */
using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>The entry of the build menu that a button shows.</summary>
public readonly record struct ButtonDisplayData(ButtonData buttonData);

/// <summary>Shows an entry of the build menu with its tier, its lock and its pip, and runs it when pressed.</summary>
public class GenericButton : PipPanel, IDataUI<ButtonDisplayData>
{
    public Label? Title;
    public Picture? InnerFrame;
    public Picture icon = null!;
    public Button Button = null!;
    public LockedFrame LockedFrame = null!;

    /// <summary>The entry of a button that the scene holds, and that no folder fills.</summary>
    public ButtonData? OptionalStartingData;

    public ButtonDisplayData displayData { get; private set; }

    public static Template LoadTemplate() => Assets.Load<Template>($"{TheData.load_folder}/Prefabs/UI/GenericButton")!;

    public virtual void UpdateData(ButtonDisplayData data)
    {
        displayData = data;
        var entry = data.buttonData;
        var lockedReason = LockManager.Instance.GetLockedReason(entry);
        var tier = entry.GetDisplayTier();

        LockedFrame.UpdateData(new LockedFrameData(lockedReason, tier, IndicateUnlockable: false));
        // A negative tier stands for no tier, and hides the inner frame.
        InnerFrame?.Enabled = tier >= 0;
        InnerFrame?.Color = Tier.Get(tier).FadedColor;
        // The listener holds the entry and lock state of this redraw, so a press acts on what the
        // button last showed. UpdateData has to run again before a changed lock takes effect.
        Button.Clicked.SetListener(() => OnPressed(entry, locked: lockedReason is not null));
        icon.Sprite = entry.GetSprite();
        Title?.Text = entry.GetText();
        AlwaysEmphasizePip = entry.AlwaysEmphasizePip;
        SetPipVisibility(entry.ShowPip(), entry.ShowStarPip());
    }

    public void UpdateData()
    {
        // The events are subscribed in OnCreate and may fire before an entry is set; displayData
        // then still holds a null entry.
        if (displayData.buttonData is not null)
        {
            UpdateData(displayData);
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        TutorialManager.Instance.OnTutorialsChanged += UpdateData;
        TrackManager.Instance.OnTargetChanged += OnTargetChanged;
        Colonist.OnPresenceChanged += OnPresenceChanged;
    }

    protected override void OnStart()
    {
        if (OptionalStartingData is not null)
        {
            displayData = new ButtonDisplayData(OptionalStartingData);
        }
        UpdateData();
    }

    protected override void OnDestroy()
    {
        // This event is static, so a handler left on it would keep the destroyed button reachable
        // and go on calling it.
        Colonist.OnPresenceChanged -= OnPresenceChanged;
        TutorialManager.Existing?.OnTutorialsChanged -= UpdateData;
        TrackManager.Existing?.OnTargetChanged -= OnTargetChanged;
    }

    private void OnPressed(ButtonData entry, bool locked)
    {
        if (locked)
        {
            LockedFrame.PulseLock();
        }
        else
        {
            entry.OnButtonPressed();
            SoundManager.Click();
        }
        // Reported for locked presses too, although those only pulse the lock and never run the
        // entry.
        TrackManager.OnGenericButtonPressed(entry);
    }

    private void OnTargetChanged(TrackTarget target) => UpdateData();

    private void OnPresenceChanged(Colonist colonist) => UpdateData();
}
