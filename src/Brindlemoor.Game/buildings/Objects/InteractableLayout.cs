namespace Steadfold;

/// <summary>Where characters stand to use an object.</summary>
public enum InteractableLayout
{
    POINTS_AROUND,
    POINT_ON_TOP,
}
