/*
 * Tests the villagers' works against one another and against fixed limits, then the ways in which
 * needs are met. CheckNeeds moves from the attributes to the actions that use goods up, then to
 * the amenity templates, and hands mood modifiers to CheckGroup. The two methods share no state,
 * so their order is free.
 */
namespace Brindlemoor.Dev;

// The villagers' works, their needs, and the furniture that sees to them.
public sealed partial class ContentRules
{
    private const int LowestNeedPriority = 200000;
    private const float WorkRange = 200;

    private void CheckWorks()
    {
        var works = All<WorkBasic>();
        foreach (var work in works)
        {
            // Find gives the first work with this priority, which therefore passes itself. Three
            // works of equal priority give two findings, both naming the first.
            if (works.Find(other => other.priority == work.priority) is { } first && first != work)
            {
                Report(work, $"'{work.Name}' has the priority {work.priority} of '{first.Name}': priorities are distinct");
            }
            if (work.range < WorkRange)
            {
                Report(work, $"'{work.Name}' reaches {work.range}, short of a large map's diagonal: use {WorkRange}");
            }
            // The type pattern covers both types before the && applies, so the floor holds for
            // either. Exactly 200000 passes.
            if (work is WorkFight or WorkRecover && work.priority < LowestNeedPriority)
            {
                Report(work, $"'{work.Name}' needs a priority of {LowestNeedPriority} or more, above every job");
            }
            if (work is WorkIdle && work.priority < 0)
            {
                Report(work, $"'{work.Name}' needs a priority of 0 or more");
            }
        }
    }

    private void CheckNeeds()
    {
        foreach (var need in All<AttributeData>())
        {
            foreach (var use in need.ConsumeToRecoverActions.Where(use => use.item_attribute != need.type))
            {
                Report(need, $"{need.type} recovers through '{use.Name}', which is for {use.item_attribute}");
            }
        }
        foreach (var use in All<ActionUse>())
        {
            CheckGroup(use, use.ConsumerWithoutAmenityMoodMod, "the modifier for using it without an amenity");
        }

        foreach (var template in All<Template>().Where(template => !template.IsPartial))
        {
            // The first modifier alone decides what kind of amenity this is. A template without an
            // amenity, data or modifiers is passed over.
            if (Part<Amenity>(template)?.Data?.AttributeModifiers.FirstOrDefault() is not { } rule)
            {
                continue;
            }
            var furniture = Part<Furniture>(template);
            if (rule.Attribute is AttributeType.Energy or AttributeType.Hunger && furniture is { Noisy: true })
            {
                Report(template, $"'{template.Name}' is a bed or a table, which must not be noisy");
            }
            // This pattern also matches null, so a bed with no Furniture part is reported here,
            // while the noise test above lets it through.
            if (rule.Attribute == AttributeType.Energy && furniture is not { Claimable: true })
            {
                Report(template, $"the bed '{template.Name}' must be claimable");
            }
            if (rule.Attribute == AttributeType.Energy && rule.ChangePerGameHour <= 0)
            {
                Report(template, $"the bed '{template.Name}' must recover Energy by more than 0 a game hour");
            }
        }
    }
}
