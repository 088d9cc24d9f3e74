namespace Steadfold;

/// <summary>Whether the pointer picks things or holds a building that is being placed.</summary>
public enum SelectMode
{
    Select = 0,
    Build = 10,
}
