namespace Brindlemoor;

public partial class CharacterFX
{
    private const float CarrySpacing = 0.26f;

    /// <summary>The share of the cargo space that each further icon of a stack stands for.</summary>
    public float DuplicateCarryItemPecent = 0.45f;

    public Transform CarrySpriteLocation = null!;
    public Template CarrySpriteTemplate = null!;

    private readonly List<SpriteRenderer> CarrySpriteRenderers = [];
    private readonly List<(Sprite? Icon, int Weight)> _carried = [];
    private Inventory? inventory;

    /// <summary>Piles up the icons of the carried goods, the heaviest stack lowest.</summary>
    public void UpdateCarrySprite()
    {
        if (!inventory.Exists())
        {
            return;
        }
        float capacity = inventory.GetCargoMax();
        // The heaviest stack first, stacks of one weight in the order carried. Worked out in a kept list, as the
        // load changes with every step of a villager's work.
        _carried.Clear();
        foreach (var (key, quantity) in inventory.Data.items)
        {
            var item = ItemData.Get(key);
            var stack = (Icon: item?.icon, Weight: quantity * (item?.cargo_size ?? 1));
            var at = _carried.Count;
            while (at > 0 && _carried[at - 1].Weight < stack.Weight)
            {
                at--;
            }
            _carried.Insert(at, stack);
        }
        var shown = 0;
        foreach (var (icon, weight) in _carried)
        {
            for (var copies = (int)(weight / capacity / DuplicateCarryItemPecent) + 1; copies > 0; copies--)
            {
                if (shown == CarrySpriteRenderers.Count)
                {
                    AddCarrySprite(shown);
                }
                CarrySpriteRenderers[shown++].Sprite = icon;
            }
        }
        for (var i = shown; i < CarrySpriteRenderers.Count; i++)
        {
            CarrySpriteRenderers[i].Sprite = null;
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
