namespace Brindlemoor.Engine.Elements;

public partial class Element
{
    private readonly List<string> _classes = [];
    private readonly List<StyleRule> _rules = [];
    private List<StyleSheet>? _sheets;
    private ElementStates _states;
    private Staleness _staleness = Staleness.Selectors;
    private bool _hasBeenStyled;

    public InlineStyle Style { get; }

    public ResolvedStyle Resolved { get; } = new();

    public IReadOnlyList<string> Classes => _classes;

    /// <summary>A disabled element and all within it match ":disabled" and get no pointer events.</summary>
    public bool Enabled
    {
        get => (_states & ElementStates.Disabled) == 0;
        set => SetState(ElementStates.Disabled, !value);
    }

    public bool EnabledInTree => Enabled && (Parent?.EnabledInTree ?? true);

    /// <summary>Whether the inline style leaves the element displayed. Setting it sets flex or none.</summary>
    public bool Shown
    {
        get => Style.Display != Display.None;
        set => Style.Display = value ? Display.Flex : Display.None;
    }

    internal ElementStates States => EnabledInTree ? _states : ElementStates.Disabled;

    /// <summary>Whether the mouse is over the element or anything within it; never for a touch.</summary>
    public bool IsHovered => (_states & ElementStates.Hover) != 0;

    /// <summary>Whether a press that began on the element or within it is on its way and may still click.</summary>
    public bool IsPressed => (_states & ElementStates.Active) != 0;

    public bool HasClass(string name) => _classes.Contains(name);

    public void AddClass(string name) => SetClass(name, true);

    public void RemoveClass(string name) => SetClass(name, false);

    public void ToggleClass(string name) => SetClass(name, !HasClass(name));

    public void SetClass(string name, bool present)
    {
        if (present == HasClass(name))
        {
            return;
        }
        if (present)
        {
            _classes.Add(name);
        }
        else
        {
            _classes.Remove(name);
        }
        InvalidateStyle(Staleness.Selectors);
    }

    /// <summary>Applies a sheet to this element and all within it. Inner and later sheets win ties.</summary>
    public void AddSheet(StyleSheet sheet)
    {
        // A faulty sheet fails here, not halfway through a frame's styling.
        sheet.Check();
        _sheets ??= [];
        if (!_sheets.Contains(sheet))
        {
            _sheets.Add(sheet);
            InvalidateStyle(Staleness.Selectors);
        }
    }

    internal void SetState(ElementStates state, bool present)
    {
        var states = present ? _states | state : _states & ~state;
        if (states != _states)
        {
            _states = states;
            InvalidateStyle(Staleness.Selectors);
        }
    }

    internal void InvalidateStyle(Staleness reason)
    {
        _staleness |= reason;
        for (var above = Parent; above is not null; above = above.Parent)
        {
            above._staleness |= Staleness.Below;
        }
    }

    /// <summary>Resolves the styles that are stale in this subtree, and visits nothing else.</summary>
    internal void Restyle(Document document, Staleness fromParent)
    {
        var staleness = _staleness | fromParent;
        _staleness = Staleness.None;
        if (staleness == Staleness.None)
        {
            return;
        }
        var forChildren = staleness & Staleness.Selectors;
        if (staleness != Staleness.Below)
        {
            var inherited = Resolved.Inherited;
            Resolve(document, rematch: forChildren != Staleness.None);
            if (inherited != Resolved.Inherited)
            {
                forChildren |= Staleness.Inline;
                OnTextStyleChanged();
            }
        }
        foreach (var child in _children)
        {
            child.Restyle(document, forChildren);
        }
    }

    private protected virtual void OnTextStyleChanged()
    {
    }

    private void Resolve(Document document, bool rematch)
    {
        if (rematch)
        {
            _rules.Clear();
            BaseSheet.Rules.Collect(this, _rules, outranked: 0);
            CollectRules(this, baseRuleCount: _rules.Count);
        }
        var layout = Resolved.Layout;
        Span<Vector4> shown = stackalloc Vector4[AnimatedProperty.All.Length];
        Transitions.Capture(Resolved, shown);

        Resolved.Reset(Parent?.Resolved);
        foreach (var rule in _rules)
        {
            rule.ApplyTo(Resolved);
        }
        Style.ApplyTo(Resolved);

        document.Transitions.Retarget(this, shown, mayStart: rematch && _hasBeenStyled, Document.Now);
        _hasBeenStyled = true;
        if (layout != Resolved.Layout)
        {
            InvalidateLayout();
        }
    }

    private void CollectRules(Element scope, int baseRuleCount)
    {
        if (scope.Parent is { } outer)
        {
            CollectRules(outer, baseRuleCount);
        }
        for (var i = 0; i < scope._sheets?.Count; i++)
        {
            scope._sheets[i].Rules.Collect(this, _rules, baseRuleCount);
        }
    }
}
