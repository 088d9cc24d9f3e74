namespace Brindlemoor;

/// <summary>The player's choices for the next new world, which outlive the scene, and the game's frame rate.</summary>
public sealed class MetaDataManager : SceneSingleton<MetaDataManager>
{
    private const int FramesPerSecond = 35;
    private const GenType DefaultGenType = GenType.Classic;
    private const WorldSize DefaultWorldSize = WorldSize.MEDIUM;

    static MetaDataManager() =>
        Statics.OnReset(() => (SelectedGenType, SelectedWorldSize) = (DefaultGenType, DefaultWorldSize));

    public static GenType SelectedGenType { get; set; } = DefaultGenType;
    public static WorldSize SelectedWorldSize { get; set; } = DefaultWorldSize;

    protected override void OnCreate() => Host.Current.TargetFrameRate = FramesPerSecond;
}
