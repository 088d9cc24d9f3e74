namespace Brindlemoor;

/// <summary>Makes the button beside it give up the village and start a new one in its slot.</summary>
public sealed class NewGameButton : Component
{
    protected override void OnStart() => Require<SmallButton>().SetListener(() => TheGame.Get().StartNewGame());
}
