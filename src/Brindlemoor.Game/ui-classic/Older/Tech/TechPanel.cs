/*
 * Lets the player pick a tech, read about it and start its research. OnCreate gathers the
 * TechSlotButton children and listens to them; a press stores the tech in tech_selected, and
 * RefreshDesc fills the description from it. OnClickResearch pays and starts through TechManager,
 * while OnUpdate keeps the progress and completed labels current. Showing the panel closes the
 * description again.
 */
using Brindlemoor.Engine.Canvas;

namespace Steadfold;

/// <summary>The research screen: a tree of techs, and the description and cost of the one that was pressed.</summary>
public class TechPanel : UIPanel
{
    private static TechPanel? instance;

    public SceneObject? desc_group;
    public Label title = null!;
    public Label desc = null!;
    public CraftSlot[] cost_slot = [];
    public Label progress_txt = null!;
    public Label completed_txt = null!;
    public Button research_btn = null!;

    private List<TechSlotButton> tech_slots = [];
    private TechData? tech_selected;

    static TechPanel() => Statics.OnReset(() => instance = null);

    public static TechPanel? Get() => instance.OrNull();

    public override void Show(bool instant = false)
    {
        base.Show(instant);
        HideDesc();
    }

    /// <summary>
    /// Hides the group and the highlight but keeps tech_selected, so OnUpdate goes on writing the
    /// labels for that tech.
    /// </summary>
    public void HideDesc()
    {
        Highlight(null);
        desc_group?.Active = false;
    }

    public void RefreshDesc()
    {
        desc_group?.Active = tech_selected is not null;
        // The group is switched before this test, so having no selection also hides it. Without a
        // group nothing below runs, not even the highlight.
        if (!desc_group.Exists() || tech_selected is not { } tech)
        {
            return;
        }
        title.WriteStored(tech.title);
        desc.WriteStored(tech.desc);
        research_btn.Interactable = TechManager.Get().CanBeResearched(tech);
        research_btn.Owner.Active = !TechManager.Get().IsTechStarted(tech);
        Highlight(tech);
        CraftSlot.ShowCost(cost_slot, tech, stock: null);
    }

    public void OnClickSlot(TechSlot slot)
    {
        tech_selected = slot.GetTech();
        RefreshDesc();
    }

    public void OnClickResearch()
    {
        var research = TechManager.Get();
        // Checked again here because the button's state dates from the last RefreshDesc, and what
        // the tech needs may have changed since.
        if (tech_selected is { } tech && research.CanBeResearched(tech))
        {
            research.PayTechCost(tech);
            research.StartTechResearch(tech);
            // Reads the state anew after the start, so the research button reflects the tech that
            // is now under way.
            RefreshDesc();
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        instance = this;
        tech_slots = GetAllInChildren<TechSlotButton>();
        tech_slots.ForEach(button => button.onClick += OnClickSlot);
    }

    protected override void OnUpdate()
    {
        base.OnUpdate();
        if (tech_selected is not { } tech)
        {
            progress_txt.Enabled = completed_txt.Enabled = false;
            return;
        }
        var research = TechManager.Get();
        progress_txt.Enabled = research.IsTechResearch(tech);
        completed_txt.Enabled = research.IsTechCompleted(tech);
        // The progress is a fraction despite its name: 0.456 becomes 45.6, is rounded and reads
        // 46%.
        progress_txt.Write($"{(int)MathF.Round(research.GetTechProgressPercent(tech) * 100)}%");
    }

    /// <summary>
    /// The null test matters: without it, Highlight(null) would light up the buttons that have no
    /// tech, since null equals null.
    /// </summary>
    private void Highlight(TechData? tech) =>
        tech_slots.ForEach(button => button.GetSlot().SetHighlight(tech is not null && button.tech == tech));
}
