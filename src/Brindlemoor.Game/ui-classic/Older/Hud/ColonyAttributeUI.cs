/*
 * Keeps one attribute row current by polling. The type field chooses the source, either the
 * colony's own value or the average over its colonists, and the result goes to the AttributeUI
 * fetched in OnCreate. UpdateUI runs at the start and again whenever the timer passes
 * refresh_rate.
 */
namespace Steadfold;

/// <summary>Feeds a need row with the village's own value, or with the mean over its villagers.</summary>
public class ColonyAttributeUI : Component
{
    public AttributeType attribute;
    public ColonyAttributeType type;
    public float refresh_rate = 0.5f;

    private AttributeUI attribute_ui = null!;

    /// <summary>Starts overdue, so that the first frame refreshes.</summary>
    private float timer = 99;

    public void UpdateUI()
    {
        switch (type)
        {
            case ColonyAttributeType.GlobalAttribute:
                UpdateGlobal();
                break;
            case ColonyAttributeType.ColonistAverage:
                UpdateAverage();
                break;
        }
    }

    public void UpdateGlobal()
    {
        // Without a colony the row keeps what it last showed.
        if (ColonyManager.Get() is { } colony)
        {
            attribute_ui.SetAttribute(attribute, colony.GetAttributeValue(attribute), colony.GetAttributeMax(attribute));
        }
    }

    public void UpdateAverage()
    {
        if (AttributeData.Get(attribute) is { } need)
        {
            // The maximum comes from the attribute's data, whereas the global case asks the colony
            // for it.
            attribute_ui.SetAttribute(attribute, ColonistManager.Get().GetAverageAttribute(attribute), need.max_value);
        }
    }

    protected override void OnCreate() => attribute_ui = Require<AttributeUI>();

    protected override void OnStart() => UpdateUI();

    protected override void OnUpdate()
    {
        // At a rate of 0.5 and frames of 0.2 seconds, the third frame reaches 0.6 and refreshes.
        if ((timer += Clock.Delta) > refresh_rate)
        {
            timer = 0;
            UpdateUI();
        }
    }
}
