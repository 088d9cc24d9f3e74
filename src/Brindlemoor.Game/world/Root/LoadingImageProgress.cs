using Brindlemoor.Engine.Canvas;

namespace Brindlemoor;

/// <summary>Fills a picture as far as the <see cref="SceneLoader"/> has come.</summary>
public class LoadingImageProgress : Component
{
    /// <summary>The picture on the same object.</summary>
    protected Picture Image => field ??= Require<Picture>();

    public virtual void SetProgress(float value) => Image.Fill = value;

    protected override void OnCreate() => Image.Fill = 0;
}
