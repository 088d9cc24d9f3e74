namespace Brindlemoor;

/// <summary>How far the marking of an area has come.</summary>
public enum HighlightState
{
    NONE = 0,

    /// <summary>Waiting for the tap that sets the anchor.</summary>
    INITIAL_DRAG = 1,

    VIEWING_HIGHLIGHT = 2,

    /// <summary>The anchor is set, and taps and drags move the far corner.</summary>
    DRAGGING_CORNER = 3,
}
