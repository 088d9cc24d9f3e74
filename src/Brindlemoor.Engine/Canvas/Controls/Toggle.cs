namespace Brindlemoor.Engine.Canvas;

/// <summary>A control that each click switches on or off.</summary>
public sealed class Toggle : Control
{
    private bool _isOn;

    public Signal<bool> Changed { get; } = new();

    /// <summary>The object that is active while the toggle is on.</summary>
    public SceneObject? Mark { get; set; }

    /// <summary>Setting another value raises <see cref="Changed"/>.</summary>
    public bool IsOn
    {
        get => _isOn;
        set
        {
            var changes = value != _isOn;
            SetSilently(value);
            if (changes && IsCreated)
            {
                Changed.Raise(value);
            }
        }
    }

    public void SetSilently(bool isOn)
    {
        _isOn = isOn;
        if (IsCreated && Mark.Exists())
        {
            Mark.Active = isOn;
        }
    }

    protected override void OnCreate() => SetSilently(_isOn);

    private protected override void OnClicked() => IsOn = !IsOn;
}
