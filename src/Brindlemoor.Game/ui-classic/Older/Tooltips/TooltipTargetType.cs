namespace Steadfold;

/// <summary>Where a world object's tooltip takes its texts from.</summary>
public enum TooltipTargetType
{
    Custom = 0,

    /// <summary>From the record of the building, villager or item that the target sits on.</summary>
    Automatic = 10,
}
