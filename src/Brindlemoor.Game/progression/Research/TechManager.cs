/*
 * Keeps research in the colony's SaveData: a tech has a progress entry while under way and a level
 * above zero once completed. StartTechResearch makes the entry, OnUpdate adds game hours to it,
 * and CompleteTech swaps it for level 1 when craft_duration is reached. GetTechBonus sums the
 * values of completed techs. Changes go through Edit, which marks the record so that SaveResearch
 * writes it at the next save.
 */
namespace Steadfold;

/// <summary>Runs research in game time, and sums the bonuses of what has been researched.</summary>
public sealed class TechManager : SceneSingleton<TechManager>
{
    private const float ShortestDuration = 0.0001f;

    private bool _hasUnsavedResearch;

    public static TechManager? instance => Existing;

    private static SaveData Record => SaveData.Get();

    public static TechManager Get() => Instance;

    public bool IsTechCompleted(TechData tech) => Record.GetTechLevel(tech.id) > 0;

    public bool IsTechResearch(TechData tech) => Record.HasTechProgress(tech.id);

    public bool IsTechStarted(TechData tech) => IsTechCompleted(tech) || IsTechResearch(tech);

    /// <summary>The game hours spent so far.</summary>
    public float GetTechProgress(TechData tech) => Record.GetTechProgress(tech.id);

    /// <summary>
    /// A fraction, not a number out of a hundred: 3 hours of a 12-hour tech give 0.25. Durations of
    /// 0.0001 or less give 0, which avoids a division by zero.
    /// </summary>
    public float GetTechProgressPercent(TechData tech) =>
        tech.craft_duration > ShortestDuration ? GetTechProgress(tech) / tech.craft_duration : 0;

    public bool HasTechRequirements(TechData tech) => tech.HasRequirements();

    public bool HasTechCost(TechData tech) => InventoryManager.Instance.Global.HasCraftCost(tech, 1);

    /// <summary>
    /// Neither PayTechCost nor StartTechResearch consults this, so a caller checks first, then pays
    /// and starts.
    /// </summary>
    public bool CanBeResearched(TechData tech) => HasTechRequirements(tech) && HasTechCost(tech);

    public void PayTechCost(TechData tech) => InventoryManager.Instance.Global.PayCraftCost(tech, 1);

    public void StartTechResearch(TechData tech)
    {
        // Without this check a second start would set the progress back to zero.
        if (!IsTechStarted(tech))
        {
            Edit().SetTechProgress(tech.id, 0);
        }
    }

    /// <summary>
    /// Discards the hours spent and gives no cost back; a completed tech is left alone.
    /// </summary>
    public void CancelTechResearch(TechData tech)
    {
        if (!IsTechCompleted(tech))
        {
            Edit().RemoveTechProgress(tech.id);
        }
    }

    public void CompleteTech(TechData tech)
    {
        if (!IsTechCompleted(tech))
        {
            Edit().RemoveTechProgress(tech.id);
            Edit().CompleteTech(tech.id, level: 1);
        }
    }

    /// <summary>
    /// Half a game hour at speed 2 adds one hour. Hours beyond craft_duration are lost, because
    /// completing removes the entry.
    /// </summary>
    public void AddTechProgress(TechData tech, float speed)
    {
        Edit().AddTechProgress(tech.id, TheGame.Get().GetGameHoursThisFrame() * speed);
        if (GetTechProgress(tech) >= tech.craft_duration)
        {
            CompleteTech(tech);
        }
    }

    /// <summary>
    /// The level only has to be above zero and doesn't multiply the value: matching techs worth 0.1
    /// and 0.25 give 0.35 at whatever level. Ids without TechData are passed over, and without a
    /// receiver the receiver isn't tested.
    /// </summary>
    public float GetTechBonus(
        BonusType type, SelectableDeprecated? receiver = null, Interactable? target = null, CraftData? itarget = null)
    {
        var bonus = 0f;
        foreach (var (id, level) in Record.tech_completed)
        {
            if (level > 0
                && TechData.Get(id) is { } tech
                && tech.effect == type
                && Targets(tech, target, itarget)
                && (!receiver.Exists() || tech.CanReceive(receiver)))
            {
                bonus += tech.value;
            }
        }
        return bonus;
    }

    /// <summary>
    /// MathF.Round takes halves to the even neighbour: 2.5 gives 2, and 3.5 gives 4.
    /// </summary>
    public int GetTechBonusInt(
        BonusType type, SelectableDeprecated? receiver = null, Interactable? target = null, CraftData? itarget = null) =>
        (int)MathF.Round(GetTechBonus(type, receiver, target, itarget));

    protected override void OnStart() => SaveManager.Existing?.OnSave += SaveResearch;

    protected override void OnUpdate()
    {
        if (Record.tech_progress.Count == 0 || TheGame.Get().IsPaused())
        {
            return;
        }
        // Completing a tech removes its entry, so the walk is over a copy.
        foreach (var tech in Record.tech_progress.Keys.Select(TechData.Get).OfType<TechData>().ToList())
        {
            // OfType has dropped ids without TechData; their entries stay in the record unchanged.
            AddTechProgress(tech, speed: 1);
        }
    }

    /// <summary>
    /// An existing target passes if the tech fits either it or the item. Without a target the item
    /// decides, and with neither the tech passes.
    /// </summary>
    private static bool Targets(TechData tech, Interactable? target, CraftData? record) => target.Exists()
        ? tech.CanTarget(target.select) || tech.CanTarget(record)
        : record is null || tech.CanTarget(record);

    private SaveData Edit()
    {
        _hasUnsavedResearch = true;
        return Record;
    }

    // Research is paid from the stock, which the world file holds, but is itself kept in the colony's record.
    private void SaveResearch()
    {
        if (_hasUnsavedResearch)
        {
            // The mark is cleared only when Save returns true, so otherwise the next save tries
            // again.
            _hasUnsavedResearch = !SaveData.Save(Record.filename, Record);
        }
    }
}
