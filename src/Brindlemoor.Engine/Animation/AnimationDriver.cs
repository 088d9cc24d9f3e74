namespace Brindlemoor.Engine;

/// <summary>Holds an object's animation parameters and playback speed, and passes on its events. Any name is valid.</summary>
public sealed class AnimationDriver : Component
{
    private readonly HashSet<string> _flags = [];

    /// <summary>Raised with the name of each cue that is played.</summary>
    public event Action<string>? Cued;

    /// <summary>Raised with the id of each event that an animation reports.</summary>
    public event Action<string>? EventRaised;

    public event Action? Restarted;

    public float Speed { get; set; } = 1;

    public bool GetFlag(string name) => _flags.Contains(name);

    public void SetFlag(string name, bool value)
    {
        if (value)
        {
            _flags.Add(name);
        }
        else
        {
            _flags.Remove(name);
        }
    }

    /// <summary>Fires a one-off parameter, such as an attack.</summary>
    public void Cue(string name) => Cued?.Invoke(name);

    public void RaiseEvent(string id) => EventRaised?.Invoke(id);

    /// <summary>Returns to the first state, with no flag set.</summary>
    public void Restart()
    {
        _flags.Clear();
        Restarted?.Invoke();
    }
}
