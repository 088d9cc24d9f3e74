namespace Brindlemoor.Engine.Canvas;

/// <summary>The themed boxes that a <see cref="Picture"/> can draw.</summary>
public enum Look
{
    None,

    /// <summary>A plain rectangle in the picture's colour.</summary>
    Flat,

    /// <summary>Parchment with an ink border and a shadow.</summary>
    Panel,

    /// <summary>A light card inside a panel.</summary>
    Card,

    /// <summary>A sunken area inside a panel: an empty slot, a list's backing.</summary>
    Well,

    /// <summary>An ordinary button.</summary>
    Button,

    /// <summary>The main action.</summary>
    Gold,

    /// <summary>An action that destroys or cancels.</summary>
    Red,

    /// <summary>An action that confirms.</summary>
    Green,

    /// <summary>The empty part of a bar.</summary>
    Track,

    /// <summary>An ink-edged capsule or dot in the picture's colour: a bar's fill, a pip, a badge.</summary>
    Pill,

    /// <summary>A card's border alone, in the picture's colour.</summary>
    Outline,

    /// <summary>The dimming behind a popup.</summary>
    Scrim,
}
