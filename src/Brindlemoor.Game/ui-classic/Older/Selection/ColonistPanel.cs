/*
 * Fills its labels in two rhythms: name and title once, when Show takes the villager from the
 * selection, and status and needs at each update while it is visible. Orders, bag and levels are
 * passed on to ActionButton, BagPanel and LevelsPanel with the villager that Show stored.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>Describes the selected villager: name, state and needs, with orders and the way to its bag and levels.</summary>
public class ColonistPanel : SelectPanel
{
    private static ColonistPanel? instance;

    public Label title = null!;
    public Label subtitle = null!;
    public Label status_text = null!;
    public AttributeUI[] attributes = [];

    private Colonist? colonist;

    static ColonistPanel() => Statics.OnReset(() => instance = null);

    public static ColonistPanel? Get() => instance.OrNull();

    public override int GetPriority() => 50;

    public override bool IsShowable(SelectableDeprecated select) => select.Get<Colonist>().Exists();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        colonist = select.OrNull()?.Get<Colonist>();
        title.Text = colonist?.GetName() ?? "";
        subtitle.WriteStored(colonist?.data.title);
    }

    public override void Hide(bool instant = false)
    {
        // The bag and levels panels close along with this one, since they are opened from here for
        // its villager.
        base.Hide(instant);
        BagPanel.Get()?.Hide();
        LevelsPanel.Get()?.Hide();
    }

    public void OnClickAction(ActionBasic action) => ActionButton.Order(colonist, action);

    public void OnClickBag() => BagPanel.Get()?.ToggleColonist(colonist);

    public void OnClickStats() => LevelsPanel.Get()?.ToggleColonist(colonist);

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        // Only buttons that are already children at creation get the handler.
        GetAllInChildren<ActionButton>().ForEach(button => button.onClick += OnClickAction);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (!visible || !colonist.Exists())
        {
            return;
        }
        var needs = colonist.Attributes;
        status_text.Text = needs.GetStatusText();
        AttributeUI.HideAll(attributes);
        // Stops at the shorter array: with four bars and six needs, the last two needs are left
        // out.
        for (var i = 0; i < attributes.Length && i < needs.attributes.Length; i++)
        {
            var type = needs.attributes[i].type;
            attributes[i].SetAttribute(type, needs.GetAttributeValue(type), needs.GetAttributeMax(type));
        }
    }
}
