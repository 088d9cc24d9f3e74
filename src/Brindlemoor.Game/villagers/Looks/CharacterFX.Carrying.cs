namespace Brindlemoor;

public partial class CharacterFX
{
    private const float CarrySpacing = 0.26f;

    /// <summary>The share of the cargo space that each further icon of a stack stands for.</summary>
    public float DuplicateCarryItemPecent = 0.45f;

    public Transform CarrySpriteLocation = null!;
    public Template CarrySpriteTemplate = null!;

    private readonly List<SpriteRenderer> CarrySpriteRenderers = [];
    private Inventory? inventory;

    /// <summary>Piles up the icons of the carried goods, the heaviest stack lowest.</summary>
    public void UpdateCarrySprite()
    {
        if (!inventory.Exists())
        {
            return;
        }
        float capacity = inventory.GetCargoMax();
        var icons = inventory.Data.items
            .Select(stack => (Item: ItemData.Get(stack.Key), Quantity: stack.Value))
            .Select(stack => (Icon: stack.Item?.icon, Weight: stack.Quantity * (stack.Item?.cargo_size ?? 1)))
            .OrderByDescending(stack => stack.Weight)
            .SelectMany(stack => Enumerable.Repeat(stack.Icon, (int)(stack.Weight / capacity / DuplicateCarryItemPecent) + 1))
            .ToList();

        while (CarrySpriteRenderers.Count < icons.Count)
        {
            AddCarrySprite(CarrySpriteRenderers.Count);
        }
        for (var i = 0; i < CarrySpriteRenderers.Count; i++)
        {
            CarrySpriteRenderers[i].Sprite = i < icons.Count ? icons[i] : null;
        }
    }

    private void AddCarrySprite(int index)
    {
        var renderer = CarrySpriteTemplate.Instantiate(CarrySpriteLocation).Require<SpriteRenderer>();
        renderer.Order = index + 1;
        renderer.Transform.LocalPosition = new(0, CarrySpacing * index, 0);
        CarrySpriteRenderers.Add(renderer);
    }
}
