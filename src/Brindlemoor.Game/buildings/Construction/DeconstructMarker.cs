namespace Steadfold;

/// <summary>The badge on a building that is to be torn down.</summary>
public class DeconstructMarker : Component
{
    private SpriteRenderer _markerSpriteRenderer = null!;

    public void UpdateDeconstructMarker(bool isMarkedForDestrcution)
    {
        _markerSpriteRenderer.Sprite = isMarkedForDestrcution ? UIManager.Instance.DeconstructionSprite : null;
        Get<ClearOfNames>()?.MarkChanged();
    }

    protected override void OnCreate() => _markerSpriteRenderer = Require<SpriteRenderer>();
}
