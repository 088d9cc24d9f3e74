namespace Steadfold;

/// <summary>A point of a character's model that is found by name.</summary>
public class AttachFX : Component
{
    public string id = "";
}
