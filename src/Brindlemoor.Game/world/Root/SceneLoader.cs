using System.Threading;

namespace Brindlemoor;

/// <summary>Draws every sprite once on a worker while the title's bar fills, then opens the game.</summary>
public sealed class SceneLoader : Component
{
    public string SceneName = "Main";
    public LoadingImageProgress? Progress;

    /// <summary>How long the bar takes at least, so that the title is seen rather than flashed.</summary>
    public float MinimumSeconds = 0.6f;

    private int _spritesDone;
    private volatile bool _cancelled;

    protected override void OnStart() => Run(Load());

    protected override void OnAppQuit() => _cancelled = true;

    protected override void OnDestroy() => _cancelled = true;

    private IEnumerator<Wait> Load()
    {
        if (Host.Current.HasWindow)
        {
            var sprites = Assets.LoadAll<Sprite>();
            var worker = new Thread(() => WarmUp(sprites)) { IsBackground = true, Name = "Sprite warm-up" };
            worker.Start();
            for (var seconds = 0f; worker.IsAlive || seconds < MinimumSeconds; seconds += Clock.Delta)
            {
                var done = Maths.InverseLerp(0, sprites.Count, Volatile.Read(ref _spritesDone));
                Progress?.SetProgress(MathF.Min(done, Maths.InverseLerp(0, MinimumSeconds, seconds)));
                yield return Wait.NextFrame;
            }
        }
        // The full bar gets a frame of its own: it stays on the screen while the scene is built.
        Progress?.SetProgress(1);
        yield return Wait.NextFrame;
        SceneNav.GoTo(SceneName);
    }

    private void WarmUp(List<Sprite> sprites)
    {
        foreach (var sprite in sprites.TakeWhile(_ => !_cancelled))
        {
            try
            {
                Sprite.WarmUp([sprite]);
            }
            catch (Exception exception)
            {
                Runtime.Post(() => Log.Exception(exception));
            }
            Interlocked.Increment(ref _spritesDone);
        }
    }
}
