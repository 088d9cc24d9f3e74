/*
 * Carries components and whole subtrees through admission, activation, reparenting and
 * destruction. ActiveInScene is kept equal to the object's own switch combined with its parent's
 * state, and a change to it ends in RefreshTree. Destruction takes two walks: EndTree ends
 * components while no object in the tree is marked destroyed, then BuryTree ends and buries them
 * and marks the objects.
 */
namespace Brindlemoor.Engine;

public sealed partial class SceneObject
{
    internal void Attach(Component component)
    {
        component.AttachTo(this);
        _components.Add(component);
    }

    internal void Remove(Component component)
    {
        component.End();
        component.Bury();
        _components.Remove(component);
    }

    internal void AdmitComponents()
    {
        // Runs backwards because OnAdmitted may remove its own component, as a surplus
        // PersistentSingleton does; only entries already visited shift down. Index 0 is the
        // transform, attached by the constructor.
        for (var i = _components.Count - 1; i > 0; i--)
        {
            _components[i].OnAdmitted();
        }
    }

    internal void RefreshTree() => EachInTree(static component =>
    {
        if (!component.Owner.ActiveInScene)
        {
            component.StopRoutines();
        }
        component.Refresh();
    });

    internal void EndTree() => EachInTree(static component => component.End());

    internal void BuryTree()
    {
        for (var i = 0; i < _transform.Children.Count; i++)
        {
            _transform.Children[i].Owner.BuryTree();
        }
        foreach (var component in _components)
        {
            // DestroyNow has already called End through EndTree, so End must tolerate a second
            // call. This loop also reaches the transform, which EachInTree skips.
            component.End();
            component.Bury();
        }
        ActiveInScene = false;
        IsDestroyed = true;
        Tags.Move(this, Tag, "");
    }

    internal void NotifyReparented(Scene scene)
    {
        MoveTreeTo(scene);
        FollowParentActivity();
        EachInTree(static component => component.NotifyParentChanged());
    }

    internal void NotifyChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].NotifyChildrenChanged();
        }
    }

    private T Admit<T>(T component)
        where T : Component
    {
        ThrowIfDestroyed();
        Attach(component);
        component.OnAdmitted();
        component.Refresh();
        return component;
    }

    private void FollowParentActivity()
    {
        // All flags change before the first hook runs, so that no hook sees half a tree.
        if (Inherit(_transform.Parent?.Owner.ActiveInScene ?? true))
        {
            RefreshTree();
        }
    }

    private bool Inherit(bool parentActive)
    {
        // An unchanged state ends the descent, since nothing below can change either. When a
        // parent turns inactive, a child switched off by itself is already false, so its subtree
        // is left untouched.
        if (ActiveInScene == (_active && parentActive))
        {
            return false;
        }
        ActiveInScene = !ActiveInScene;
        for (var i = 0; i < _transform.Children.Count; i++)
        {
            _transform.Children[i].Owner.Inherit(ActiveInScene);
        }
        return true;
    }

    private void MoveTreeTo(Scene scene)
    {
        Scene = scene;
        for (var i = 0; i < _transform.Children.Count; i++)
        {
            _transform.Children[i].Owner.MoveTreeTo(scene);
        }
    }

    private void EachInTree(Action<Component> visit)
    {
        // Count and IsDestroyed are read again on each turn because a visit may add components or
        // destroy the object.
        for (var i = 1; i < _components.Count && !IsDestroyed; i++)
        {
            visit(_components[i]);
        }
        // A snapshot, because a hook may move or destroy children.
        foreach (var child in _transform.Children.ToArray())
        {
            child.Owner.EachInTree(visit);
        }
    }
}
