namespace Brindlemoor.Engine;

/// <summary>A state that remembers the one before it and announces each change.</summary>
public sealed class StateMachine<TState>
    where TState : struct, Enum
{
    public event Action? Changed;

    public TState Current { get; private set; }
    public TState Previous { get; private set; }

    /// <summary>Enters a state; entering the current one does nothing.</summary>
    public void Enter(TState state)
    {
        if (EqualityComparer<TState>.Default.Equals(state, Current))
        {
            return;
        }
        (Previous, Current) = (Current, state);
        Changed?.Invoke();
    }
}
