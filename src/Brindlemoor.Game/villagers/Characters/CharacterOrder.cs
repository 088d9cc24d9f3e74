namespace Steadfold;

/// <summary>One order in a character's queue: an action at a target, or a bare point to walk to.</summary>
public class CharacterOrder
{
    public ActionBasic? action;
    public Interactable? target;
    public Vector3 pos;

    /// <summary>The order came from the work system and not from the player.</summary>
    public bool automatic;

    public CharacterOrder()
    {
    }

    public CharacterOrder(Vector3 pos) => this.pos = pos;

    public CharacterOrder(ActionBasic? action, Interactable? target, Vector3 pos, bool automatic) =>
        (this.action, this.target, this.pos, this.automatic) = (action, target, pos, automatic);
}
