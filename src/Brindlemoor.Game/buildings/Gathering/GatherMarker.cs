/*
 * Shows a badge on a resource while it has workers and clears it when the amount is zero;
 * Gatherable calls UpdateMark each time its workable reports an assignment.
 */
namespace Steadfold;

/// <summary>The badge on a resource that is to be gathered.</summary>
public class GatherMarker : Component
{
    public SpriteRenderer MarkerSpriteRenderer => field ??= Require<SpriteRenderer>();

    public void UpdateMark(int workerAmount, ItemData item)
    {
        MarkerSpriteRenderer.Sprite = workerAmount > 0 ? BadgeFor(item) : null;
        Get<ClearOfNames>()?.MarkChanged();
    }

    private static Sprite BadgeFor(ItemData item)
    {
        var config = GameData.Get().UIConfig;
        // The first group with a badge wins, so the order of the item's groups decides.
        foreach (var group in item.groups)
        {
            if (config.HarvestMarkers.TryGetValue(group, out var badge))
            {
                return badge;
            }
        }
        return config.DefaultHarvestMarker;
    }
}
