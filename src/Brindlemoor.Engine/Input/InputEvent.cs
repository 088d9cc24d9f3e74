/*
 * Describes one piece of queued input, whose kind tells which other value is filled; ReleaseAll
 * needs none.
 */
namespace Brindlemoor.Engine;

internal enum InputKind
{
    Pointer,
    KeyDown,
    KeyUp,
    Text,
    Composition,
    ReleaseAll,
}

/// <summary>One entry of the <see cref="InputQueue"/>.</summary>
internal readonly record struct InputEvent(
    InputKind Kind,
    PointerInput Pointer = default,
    Key Key = Key.None,
    string Text = "");
