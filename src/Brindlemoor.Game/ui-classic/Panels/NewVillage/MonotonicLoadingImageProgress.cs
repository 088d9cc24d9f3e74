namespace Brindlemoor;

/// <summary>A loading bar that never moves backwards.</summary>
public sealed class MonotonicLoadingImageProgress : LoadingImageProgress
{
    public override void SetProgress(float value) => base.SetProgress(Math.Max(value, Image.Fill));
}
