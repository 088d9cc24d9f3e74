/*
 * Ties a box to its neighbours in the object tree and keeps lists of its active children. Parent
 * is looked up when the box is enabled or moved to another parent. A change among the children
 * only marks the lists as stale and invalidates the layout; the next read of Children or Flow
 * gathers them again.
 */
namespace Brindlemoor.Engine.Canvas;

public sealed partial class Box
{
    private readonly List<Box> _children = [];
    private readonly List<Box> _flow = [];
    private bool _childrenAreCurrent;
    /// <summary>
    /// The transform that Parent was last looked up from, which shows whether a notice means a new
    /// direct parent.
    /// </summary>
    private Transform? _parentTransform;
    /// <summary>
    /// Tells the next Place to keep the transform where it is and count the difference as offset;
    /// Place then clears it.
    /// </summary>
    private bool _staysPut;

    internal Box? Parent { get; private set; }

    // The enabled toolkit components of the same object, which put themselves here.
    internal Layout? Layout { get; set; }

    internal Picture? Picture { get; set; }

    internal Label? Label { get; set; }

    internal Control? Control { get; set; }

    internal Scroller? Scroller { get; set; }

    internal OpacityGroup? Group { get; set; }

    /// <summary>The boxes of the active children, in drawing order.</summary>
    internal List<Box> Children
    {
        get
        {
            GatherChildren();
            return _children;
        }
    }

    /// <summary>The children that are not floating.</summary>
    internal List<Box> Flow
    {
        get
        {
            GatherChildren();
            return _flow;
        }
    }

    protected override void OnCreate() => Owner.Layer = Layers.UI;

    protected override void OnEnable()
    {
        FindParent();
        OnChildrenChanged();
    }

    protected override void OnDisable() => Parent?.OnChildrenChanged();

    protected override void OnParentChanged()
    {
        if (Transform.Parent == _parentTransform)
        {
            return;
        }
        FindParent();
        if (Parent is { Layout: not null } && !Floating)
        {
            // Makes Offset fall back to the stored offset, so the jump in local position is not
            // taken for a move within the layout.
            _placedAt = LocalPoint;
        }
        else if (Parent != null && LocalPoint != _placedAt)
        {
            // Stay on the spot where the move left the transform, wherever the anchors lie in the new parent.
            _staysPut = true;
            // Laying out at once fixes the offset from the position as it is now, before later
            // moves can change it.
            Parent.LayOutNow();
        }
    }

    protected override void OnChildrenChanged()
    {
        _childrenAreCurrent = false;
        Invalidate();
    }

    private void FindParent()
    {
        _parentTransform = Transform.Parent;
        Parent = _parentTransform?.Owner.Get<Box>();
        Parent?.OnChildrenChanged();
    }

    private void GatherChildren()
    {
        if (_childrenAreCurrent)
        {
            return;
        }
        _children.Clear();
        _flow.Clear();
        var transforms = Transform.Children;
        for (var i = 0; i < transforms.Count; i++)
        {
            // Gives a child object without a box one of its own, so that it takes part in the
            // layout.
            var child = Of(transforms[i].Owner);
            // A child enabled before this object had a box found no parent then; without this link
            // its Invalidate would stop short of the root.
            child.Parent = this;
            if (child.Owner.Active)
            {
                _children.Add(child);
                if (!child.Floating)
                {
                    _flow.Add(child);
                }
            }
        }
        _childrenAreCurrent = true;
    }
}
