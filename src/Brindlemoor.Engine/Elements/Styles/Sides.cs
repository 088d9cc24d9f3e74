namespace Brindlemoor.Engine.Elements;

/// <summary>A length for each side of a box.</summary>
internal record struct Sides(Length Top, Length Right, Length Bottom, Length Left)
{
    public static Sides Zero => new(0, 0, 0, 0);

    public readonly Length Before(Axis axis) => axis == Axis.Horizontal ? Left : Top;

    public readonly Length After(Axis axis) => axis == Axis.Horizontal ? Right : Bottom;

    /// <summary>Both sides of an axis together, for margins and padding, which are never in percent.</summary>
    public readonly float Sum(Axis axis) => Before(axis).Value + After(axis).Value;
}
