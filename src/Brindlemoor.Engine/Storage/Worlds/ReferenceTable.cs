using System.Diagnostics.CodeAnalysis;

namespace Brindlemoor.Engine;

/// <summary>The ids by which a save names scene objects, components and assets.</summary>
/// <remarks>
/// Whatever content or a template makes again has an id worked out from its names, the same in every run and build.
/// Anything else is numbered when first asked for, and takes its number back from the save.
/// </remarks>
public sealed partial class ReferenceTable
{
    public const long None = -1;

    private readonly Dictionary<EngineObject, long> _ids = [];
    private readonly Dictionary<long, EngineObject> _targets = [];

    /// <summary>Told of a saved member whose id names nothing, and which is loaded as null.</summary>
    public Action<Type, long>? OnDeadReference { get; init; }

    /// <summary>Told of an asset that gets a number because content gives it no id. The next run will not know it.</summary>
    public Action<Asset>? OnUnregisteredAsset { get; init; }

    /// <summary>Saved with the scene, so that an id kept for someone who is gone never passes to a newcomer.</summary>
    internal long LastId { get; set; }

    public static ReferenceTable Require(ReferenceTable? references) =>
        references ?? throw new InvalidOperationException("A reference registry is required to save references.");

    public static bool IsFromContent(Asset asset) => asset.Catalog is not null;

    /// <summary>The id of a scene object, component or asset; <see cref="None"/> for what is missing.</summary>
    public long IdOf(EngineObject? target)
    {
        if (!Lasts(target))
        {
            return None;
        }
        if (target is Asset { SaveId: var saveId, Catalog: { } catalog } && catalog.BySaveId(saveId) == target)
        {
            return saveId;
        }
        if (_ids.TryGetValue(target, out var id))
        {
            return id;
        }
        if (target is Asset asset && IsFromContent(asset))
        {
            OnUnregisteredAsset?.Invoke(asset);
        }
        id = NamedId(target) ?? ++LastId;
        while (_targets.GetValueOrDefault(id).Exists())
        {
            id = ++LastId;
        }
        Register(target, id);
        return id;
    }

    /// <summary>What an id names, or null.</summary>
    public T? Find<T>(long id)
        where T : class
    {
        if (id == None)
        {
            return null;
        }
        var target = _targets.GetValueOrDefault(id) ?? Host.Current.Content.BySaveId(id) ?? FindSurveyed(id);
        return target.OrNull() as T;
    }

    /// <summary>False also for what ends with this frame. A tree felled just before a save must not come back.</summary>
    internal static bool Lasts([NotNullWhen(true)] EngineObject? target) => target switch
    {
        null or { IsDestroyed: true } or { IsDoomed: true } => false,
        Component component => Lasts(component.Owner),
        SceneObject { Transform.Parent: { } parent } => Lasts(parent.Owner),
        _ => true,
    };

    internal static bool IsSavedByReference(Type type) => type.IsAssignableTo(typeof(EngineObject));

    internal T? Resolve<T>(long id)
        where T : class
    {
        var target = Find<T>(id);
        if (target is null && id != None)
        {
            OnDeadReference?.Invoke(typeof(T), id);
        }
        return target;
    }

    internal void Register(EngineObject target, long id)
    {
        // A creation hook may have asked for an id before the saved one was known.
        if (_ids.Remove(target, out var former))
        {
            _targets.Remove(former);
        }
        if (_targets.Remove(id, out var holder))
        {
            _ids.Remove(holder);
        }
        (_ids[target], _targets[id]) = (id, target);
    }

    internal void ForgetDestroyed()
    {
        foreach (var (target, id) in _ids)
        {
            if (!target.Exists())
            {
                _ids.Remove(target);
                _targets.Remove(id);
            }
        }
    }
}
