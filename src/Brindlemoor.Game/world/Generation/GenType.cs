namespace Brindlemoor;

/// <summary>The kinds of land that a world can be.</summary>
public enum GenType
{
    Invalid = 0,
    Classic = 1,
    Mountain = 2,
    Forest = 3,
}
