namespace Brindlemoor.Engine;

/// <summary>
/// Lets go of the sprites' images that the warm-up packed, once nothing has asked for them for a while: on a graphics
/// card the world draws its sprites from the atlas, which holds its own copy.
/// </summary>
internal sealed class PackedSprites : EngineSystem
{
    private const int FramesKept = 600;
    private const int FramesBetweenLooks = 60;

    private readonly List<(Sprite Sprite, int Step)> _unpacked = [];

    /// <summary>Notes an image that the sprite now holds, which goes once it is packed and nothing asks for it.</summary>
    public void Holding(Sprite sprite, int step) => _unpacked.Add((sprite, step));

    protected internal override void EndFrame()
    {
        if (Clock.Frame % FramesBetweenLooks == 0)
        {
            var since = Clock.Frame - FramesKept;
            _unpacked.RemoveAll(unpacked => unpacked.Sprite.LetGo(unpacked.Step, since));
        }
    }
}
