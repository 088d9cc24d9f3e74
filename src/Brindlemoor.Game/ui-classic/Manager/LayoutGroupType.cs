namespace Brindlemoor;

/// <summary>Names the place on the HUD in which a folder lays out its buttons.</summary>
public enum LayoutGroupType
{
    ACTION = 1,
}
