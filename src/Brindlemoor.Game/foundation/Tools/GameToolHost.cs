namespace Steadfold;

/// <summary>The hidden object that carries the routines of <see cref="GameTool"/>.</summary>
public class GameToolHost : Component
{
    private static GameToolHost? _instance;

    static GameToolHost() => Statics.OnReset(() => _instance = null);

    public static GameToolHost Inst => _instance = _instance.OrNull() ?? new SceneObject("GameTool").Add<GameToolHost>();

    public Routine StartRoutine(IEnumerator<Wait> steps) => Run(steps);

    public void StopRoutine(Routine routine) => routine.Stop();
}
