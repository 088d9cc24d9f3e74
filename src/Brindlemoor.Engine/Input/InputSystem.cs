namespace Brindlemoor.Engine;

/// <summary>Plays the queued input at the start of each frame: to the fingers, the screen layers and the keys.</summary>
internal sealed class InputSystem : EngineSystem
{
    public static InputSystem Current => Runtime.Get<InputSystem>();

    public Queue<InputEvent> Pending { get; } = new();

    public PointerRouter Router { get; } = new();

    public FingerTracker Fingers { get; } = new();

    public HashSet<Key> HeldKeys { get; } = [];

    public HashSet<Key> PressedKeys { get; } = [];

    /// <summary>While this is set, the game sees neither keys nor new fingers.</summary>
    public ITypingTarget? TypingTarget
    {
        get;
        set
        {
            field = value;
            HeldKeys.Clear();
            PressedKeys.Clear();
        }
    }

    protected internal override void BeginFrame()
    {
        PressedKeys.Clear();
        Fingers.BeginFrame();
        while (Pending.TryDequeue(out var input))
        {
            Play(input);
        }
        Fingers.FinishInput(Clock.Delta);
    }

    private void Play(in InputEvent input)
    {
        switch (input.Kind)
        {
            case InputKind.Pointer:
                PlayPointer(input.Pointer);
                break;
            case InputKind.KeyDown when TypingTarget != null:
                TypingTarget.OnKey(input.Key);
                break;
            case InputKind.KeyDown when HeldKeys.Add(input.Key):
                PressedKeys.Add(input.Key);
                break;
            case InputKind.KeyUp:
                HeldKeys.Remove(input.Key);
                break;
            case InputKind.Text:
                TypingTarget?.OnText(input.Text);
                break;
            case InputKind.Composition:
                TypingTarget?.OnComposition(input.Text);
                break;
            case InputKind.ReleaseAll:
                ReleaseAll();
                break;
        }
    }

    private void PlayPointer(in PointerInput input)
    {
        var isFinger = input.Button == PointerButton.Left;
        switch (input.Phase)
        {
            case PointerPhase.Down when isFinger && TypingTarget == null:
                Fingers.Press(input.Id, input.Position, Router.LayerAt(input.Position));
                break;
            case PointerPhase.Move:
                Fingers.Move(input.Id, input.Position);
                break;
            case PointerPhase.Up when isFinger:
                Fingers.Move(input.Id, input.Position);
                Fingers.Lift(input.Id, mayTap: true);
                break;
            case PointerPhase.Cancel:
                Fingers.Lift(input.Id, mayTap: false);
                break;
        }

        if (!Router.Route(input) && input.Phase == PointerPhase.Wheel)
        {
            Fingers.Wheel(input.WheelDelta);
        }
    }

    private void ReleaseAll()
    {
        HeldKeys.Clear();
        foreach (var id in Router.PointerIds())
        {
            PlayPointer(new PointerInput(PointerPhase.Cancel, id, PointerButton.Left, Router.LastPosition));
        }
    }
}
