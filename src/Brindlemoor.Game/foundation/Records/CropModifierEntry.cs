namespace Steadfold;

/// <summary>A modifier that a construction applies to the crops on it, with the icon that explains it.</summary>
public class CropModifierEntry
{
    public Modifier modifier = new();
    public InlineIconType icon;
}
