/*
 * Takes its leaf sprite and grass tint from the season, at start and on each ChangeColor call, and
 * hangs a fruit on itself if HasFruit is set.
 */
namespace Brindlemoor;

/// <summary>A tree, which dresses for the season and may bear fruit.</summary>
[Saved(nameof(HasFruit))]
public sealed class Tree : DestroyDelegator, ISave
{
    private const float FruitRisePerScale = 3;

    public SpriteRenderer LeavesSpriteRenderer = null!;
    public SpriteRenderer GrassSpriteRenderer = null!;
    public float LeavesScaleFactor = 1;

    /// <summary>Set and cleared by the fruit itself.</summary>
    public bool HasFruit;

    public void ChangeColor(SeasonData season)
    {
        if (!this.Exists())
        {
            return;
        }
        LeavesSpriteRenderer.Sprite = season.References.LeavesSprite;
        LeavesSpriteRenderer.Transform.LocalScale = new Vector3(LeavesScaleFactor);
        GrassSpriteRenderer.Tint = season.References.GroundColor;
    }

    /// <summary>
    /// The height follows the leaves' scale: a factor of 1 gives 0, and 1.5 gives (1.5 - 1) * 3 =
    /// 1.5.
    /// </summary>
    public void CreateFruit() =>
        EventData.FruitTemplate!.Instantiate(Transform).Transform.LocalPosition =
            new Vector3(0, (LeavesScaleFactor - 1) * FruitRisePerScale, 0);

    protected override void OnStart()
    {
        ChangeColor(SeasonManager.Instance.Season);
        // Only the flag is saved, so the fruit object is made again from it.
        if (HasFruit)
        {
            CreateFruit();
        }
    }
}
