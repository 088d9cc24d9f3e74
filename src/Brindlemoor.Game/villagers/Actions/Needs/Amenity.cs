namespace Steadfold;

/// <summary>The interaction point of a bed, table or bar, with the record of what it recovers.</summary>
public class Amenity : Interactable
{
    public AmenityData Data = null!;

    /// <summary>Only the first rule for the need is asked.</summary>
    public ActionBasic? GetUsableRecoveryAction(AttributeType attribute) =>
        Data?.AttributeModifiers.Find(rule => rule.Attribute == attribute)?.GetUsableRecoveryAction();

    protected override void OnCreate()
    {
        base.OnCreate();
        AmenityManager.Instance.AddAmenity(this);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (Owner.Scene.IsLoaded)
        {
            AmenityManager.Existing?.RemoveAmenity(this);
        }
    }
}
