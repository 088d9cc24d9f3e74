namespace Steadfold;

/// <summary>The point of a character's model at which the items of one slot are shown.</summary>
public class EquipAttach : Component
{
    public EquipSlot slot;
    public float scale = 1;

    public Character? character => GetInParent<Character>();
}
