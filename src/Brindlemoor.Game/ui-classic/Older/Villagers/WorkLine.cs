/*
 * Shows a villager's name, status and four work toggles, and writes changed toggles back to the
 * villager's data. WorkPanel hands out the villager through SetLine; OnStart connects the toggles
 * and the action buttons.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>One villager's line in the work panel.</summary>
public class WorkLine : Component
{
    public Label title = null!;
    public Label status = null!;
    public Toggle fight_toggle = null!;
    public Toggle harvest_toggle = null!;
    public Toggle build_toggle = null!;
    public Toggle produce_toggle = null!;

    private Colonist? colonist;

    /// <summary>
    /// Pairs each toggle with its kind of work, looked up anew on each read; the work may be null.
    /// </summary>
    private (Toggle Toggle, WorkBasic? Work)[] Choices =>
    [
        (fight_toggle, WorkBasic.Get<WorkFight>()),
        (harvest_toggle, WorkBasic.Get<WorkHarvest>()),
        (build_toggle, WorkBasic.Get<WorkBuild>()),
        (produce_toggle, WorkBasic.Get<WorkFactory>()),
    ];

    public void SetLine(Colonist? colonist)
    {
        this.colonist = colonist;
        // Returns before the line is activated, so a line that was hidden stays hidden.
        if (!colonist.Exists())
        {
            return;
        }
        title.Text = colonist.GetName();
        status.Text = colonist.Attributes.GetStatusText();
        foreach (var (toggle, work) in Choices)
        {
            toggle.Interactable = work is not null;
            // Set without a change event, which would run OnChangeToggle midway and store the
            // previous villager's choices, still on the later toggles, for this one.
            toggle.SetSilently(work is not null && colonist.SData.IsActionEnabled(work.id));
        }
        Owner.Active = true;
    }

    public void Hide() => Owner.Active = false;

    /// <summary>Stores all four toggles, whichever of them changed.</summary>
    public void OnChangeToggle(bool isOn)
    {
        foreach (var (toggle, work) in Choices)
        {
            if (work is not null)
            {
                // Nothing is stored once the villager is gone.
                colonist.OrNull()?.SData.SetActionEnabled(work.id, toggle.IsOn);
            }
        }
    }

    public void OnClickAction(ActionBasic action) => ActionButton.Order(colonist, action);

    public void OnClickColonist()
    {
        colonist.GoTo();
        WorkPanel.Get()?.Hide();
    }

    protected override void OnStart()
    {
        Array.ForEach(Choices, choice => choice.Toggle.Changed.Add(OnChangeToggle));
        GetAllInChildren<ActionButton>().ForEach(button => button.onClick += OnClickAction);
    }
}
