namespace Steadfold;

/// <summary>Whether a <see cref="Buildable"/> stands on the map or is still a ghost.</summary>
public enum BuildMode
{
    Placed = 0,
    Building = 1,

    /// <summary>A ghost that stands in for an existing building while the player moves it.</summary>
    Moving = 2,
}
