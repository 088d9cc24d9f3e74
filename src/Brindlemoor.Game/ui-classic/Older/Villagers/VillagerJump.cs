namespace Steadfold;

/// <summary>The jump from a list or button to the villager that it names.</summary>
internal static class VillagerJump
{
    /// <summary>Selects the villager alone and sends the camera there.</summary>
    public static void GoTo(this Colonist? villager)
    {
        if (villager.Exists())
        {
            SelectableDeprecated.UnselectAll();
            villager.Selectable.Select();
            TheCamera.Get().MoveToTarget(villager.Transform.Position);
        }
    }
}
