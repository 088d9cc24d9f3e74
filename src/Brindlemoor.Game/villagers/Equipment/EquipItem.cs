/*
 * Moves an item's object and its two optional child parts onto attachment points in the late
 * update, without parenting them there. The item's object is destroyed once target is gone,
 * whereas a missing side part or side point is merely skipped.
 */
namespace Steadfold;

/// <summary>The visible object of an equipped item. It follows its attachment point and ends with it.</summary>
public class EquipItem : Component
{
    public EquipSlot slot;
    public Transform? child_left;
    public Transform? child_right;
    public ItemEquipData? data;
    public EquipAttach? target;
    public EquipAttach? target_left;
    public EquipAttach? target_right;

    private Vector3 start_scale;

    public virtual float Windup => 0;

    public virtual float Windout => 0;

    public virtual string AttackAnim => "";

    public virtual string GatherAnim => "";

    protected override void OnStart() => start_scale = Transform.LocalScale;

    protected override void OnLateUpdate()
    {
        if (!target.Exists())
        {
            Owner.Destroy();
            return;
        }
        Follow(Transform, target);
        Follow(child_left, target_left);
        Follow(child_right, target_right);
    }

    private void Follow(Transform? part, EquipAttach? point)
    {
        if (part.Exists() && point.Exists())
        {
            part.Position = point.Transform.Position;
            part.Rotation = point.Transform.Rotation;
            // Multiplying the scale kept from the start, not the current one, stops the factor
            // from compounding: 0.5 stays at half instead of halving every frame.
            part.LocalScale = start_scale * point.scale;
        }
    }
}
