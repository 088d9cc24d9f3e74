namespace Brindlemoor.Engine;

/// <summary>Moves a component's updates before (negative) or after (positive) those of ordinary components.</summary>
[AttributeUsage(AttributeTargets.Class)]
public sealed class UpdateOrderAttribute(int order) : Attribute
{
    public int Order => order;
}
