/*
 * Supplies TooltipBox with the texts for a world object, either its own or those of the record
 * found on it. OnCreate looks up the possible records once and ties hovering to the object's hit
 * shapes; the base class does the waiting and then calls ShowIn.
 */
namespace Steadfold;

/// <summary>Gives a tooltip to a world object that has a hit shape.</summary>
public class TooltipTarget : TooltipSource
{
    public TooltipTargetType type;

    private Construction? construct;
    private Item? item;
    private Colonist? colonist;

    /// <summary>
    /// The first record found wins, in the order construction, colonist, item. Custom targets give
    /// null, which makes GetTitle and GetDesc fall back to the target's own fields.
    /// </summary>
    private CraftData? Record =>
        type == TooltipTargetType.Automatic ? construct?.data ?? colonist?.data ?? (CraftData?)item?.data : null;

    public string GetTitle() => Record?.title ?? title;

    public string GetDesc() => Record?.desc ?? desc;

    public Sprite? GetIcon() => icon;

    protected override void ShowIn(TooltipBox box) => box.Show(this);

    protected override void OnCreate()
    {
        construct = Get<Construction>();
        item = Get<Item>();
        colonist = Get<Colonist>();
        foreach (var shape in Owner.GetAll<HitShape>())
        {
            shape.PointerEntered += () => SetHover(true);
            shape.PointerExited += () => SetHover(false);
        }
    }
}
