namespace Brindlemoor;

/// <summary>Shortcuts from engine objects to what the game knows about them.</summary>
public static class GameExtensions
{
    /// <summary>Whether an object came with the map rather than from the player.</summary>
    public static bool IsNatural(this Component component) => !component.Get<Construction>().Exists();

    public static Int2 TilePosition(this Finger finger) => World.Instance.Grid.PosToClosestTilePos(finger.WorldPosition);

    /// <summary>Where a finger started; the empty record for one that was never seen.</summary>
    public static FingerGameData GetGameData(this Finger? finger)
    {
        return FingerManager.Instance.FingerDatas.GetOrDefault(finger, new FingerGameData());
    }
}
