/*
 * Works out ids from names, so that what content makes again has the same id in each run, and
 * finds objects by those ids during a restore. IdOf goes from object to id through NamedId; Find
 * goes the other way through FindSurveyed, which answers only between Survey and EndSurvey. Both
 * ways must keep to the same formulas, or saved references would miss.
 */
namespace Brindlemoor.Engine;

public sealed partial class ReferenceTable
{
    /// <summary>While restoring: everything in the scene whose id follows from names, by that id.</summary>
    private Dictionary<long, EngineObject>? _survey;
    private bool _surveyIsStale;

    /// <summary>Lets <see cref="Find"/> answer for all that the scene holds now, also what was never asked for.</summary>
    internal void Survey() => (_survey, _surveyIsStale) = (_survey ?? [], true);

    internal void EndSurvey() => _survey = null;

    private static long Combine(long ownerId, string name, int namesakesBefore = 0)
    {
        const long goldenRatio = unchecked((long)0x9E3779B97F4A7C15);
        // Overflow simply wraps, and the mask clears the sign bit, so that no id can equal None,
        // which is -1.
        return unchecked((ownerId * goldenRatio) + StableHash.Of(name) + namesakesBefore) & long.MaxValue;
    }

    /// <summary>
    /// Counts siblings of the same type that stand before this one: in [Transform, Lamp, Door,
    /// Lamp] the last Lamp gets 1.
    /// </summary>
    private static long ComponentId(Component component, long ownerId)
    {
        var siblings = component.Owner.Components;
        var namesakes = 0;
        for (var i = 0; siblings[i] != component; i++)
        {
            namesakes += siblings[i].GetType() == component.GetType() ? 1 : 0;
        }
        return Combine(ownerId, component.GetType().Name, namesakes);
    }

    /// <summary>
    /// The slash keeps a child named Door apart from a Door component of the same owner.
    /// </summary>
    private static long ChildId(SceneObject child, long parentId) => Combine(parentId, "/" + child.Name);

    /// <summary>
    /// Of children with the same name, only the one that the parent finds gets an id here; for the
    /// others IdOf takes the next number.
    /// </summary>
    private long? NamedId(EngineObject target) => target switch
    {
        Component component => ComponentId(component, IdOf(component.Owner)),
        SceneObject { AuthoredPath: { } path } => StableHash.Of(path),
        SceneObject { Template: null, Transform.Parent: { } parent } child
            when parent.Find(child.Name) == child.Transform => ChildId(child, IdOf(parent.Owner)),
        _ => null,
    };

    private void Survey(SceneObject target, long? parentId, Dictionary<long, EngineObject> survey)
    {
        // A registered id goes first, as one taken from a save may differ from what the names
        // give.
        long? id = _ids.TryGetValue(target, out var known) ? known
            : target.AuthoredPath is { } path ? StableHash.Of(path)
            : target.Template is null && parentId is not null ? ChildId(target, parentId.Value)
            : null;
        if (id is not null && (survey.TryAdd(id.Value, target) || survey[id.Value] == target))
        {
            foreach (var component in target.Components)
            {
                survey[ComponentId(component, id.Value)] = component;
            }
        }
        foreach (var child in target.Transform.Children)
        {
            Survey(child.Owner, id, survey);
        }
    }

    private EngineObject? FindSurveyed(long id)
    {
        // The walk is put off until an id calls for it, which in most loads only the first, short one does.
        if (_surveyIsStale && _survey?.ContainsKey(id) == false)
        {
            // Cleared by the first miss, so that many unknown ids cost one walk for each call of
            // Survey, not one each.
            _surveyIsStale = false;
            foreach (var root in Scene.Current.Roots)
            {
                Survey(root.Owner, null, _survey);
            }
        }
        if (_survey is null || !_survey.TryGetValue(id, out var target))
        {
            return null;
        }
        Register(target, id);
        return target;
    }
}
