namespace Brindlemoor;

/// <summary>A goal that the interface marks the way to with pips. The empty value is no goal.</summary>
public struct TrackTarget
{
    public bool TrackMoodButton;
    public bool Valid;
    public ButtonData? buttonData;
    public Furniture? furniture;
    public ComfortModType comfortModType;
    public Dialog? Dialog;
    public Wish? Wish;
    public TraderType UnlockTrader;
    public TraderType UseTrader;
    public VisitorType UseVisitor;

    /// <summary>What to buy from <see cref="UseTrader"/>.</summary>
    public ItemData? TraderItem;

    /// <summary>What to make.</summary>
    public ItemData? RecipieItem;

    public TrackTarget(bool valid) => Valid = valid;

    public TrackTarget(ButtonData? buttonData) => (Valid, this.buttonData) = (true, buttonData);

    public TrackTarget(Furniture? furniture, ComfortModType comfortModType) =>
        (Valid, this.furniture, this.comfortModType) = (true, furniture, comfortModType);

    public TrackTarget(Dialog dialog) => (Valid, Dialog) = (true, dialog);

    public TrackTarget(Wish wish) => (Valid, Wish) = (true, wish);

    public TrackTarget(TraderType useTrader) => (Valid, UseTrader) = (true, useTrader);

    public TrackTarget(VisitorType useVisitor) => (Valid, UseVisitor) = (true, useVisitor);

    public static TrackTarget NewTrackTargetForBulkSellerItem(ItemData itemData) =>
        new(TraderType.GOODS_SELLER) { TraderItem = itemData };

    public static TrackTarget NewTrackTargetForPetFood() =>
        new(TraderType.PET_SELLER) { TraderItem = ItemData.GetPetFood() };

    /// <summary>
    /// The way to an item: a workplace that makes it, the button that builds one, or else its seller. A workplace that
    /// cannot be built for want of a material that nothing standing makes leads first to the workplace of that material.
    /// </summary>
    public static TrackTarget NewTrackTargetForRecipie(ItemData itemData) => WayToMake(itemData, MaterialSteps);

    /// <summary>How many workplaces back, each waiting on the material of the next, the way is followed.</summary>
    private const int MaterialSteps = 3;

    private static TrackTarget WayToMake(ItemData itemData, int steps)
    {
        if (!LockManager.Instance.IsItemUnlocked(itemData, checkIngredients: false))
        {
            var seller = TraderManager.Existing?.Traders.GetValueOrDefault(TraderType.GOODS_SELLER);
            return seller?.Inventory.CountItem(itemData) > 0 ? NewTrackTargetForBulkSellerItem(itemData) : default;
        }
        var workplace = Construction.BuildingList.FirstOrDefault(building => Makes(building.Get<Factory>(), itemData));
        if (workplace is not null && !workplace.IsCompleted() && WayToMaterials(workplace.data, steps) is { Valid: true } first)
        {
            return first;
        }
        if (workplace?.Get<Furniture>() is { } furniture)
        {
            return new(furniture, ComfortModType.INVALID);
        }
        var button = ButtonData.GetReachable()
            .OfType<BuildButtonData>()
            .FirstOrDefault(build => Makes(build.constructionData.object_template?.Get<Factory>(), itemData));
        if (button is not null && WayToMaterials(button.constructionData, steps) is { Valid: true } material)
        {
            return material;
        }
        return button is null ? new(valid: true) { RecipieItem = itemData } : new TrackTarget(button);
    }

    /// <summary>
    /// The way to the first material of a building that the stock lacks and that a workplace makes, none of which
    /// stands; no goal when the village can come by all of them, or there is no way to show.
    /// </summary>
    private static TrackTarget WayToMaterials(ConstructionData building, int steps)
    {
        if (steps <= 0)
        {
            return default;
        }
        foreach (var (material, amount) in building.GetCraftCost().items)
        {
            if (InventoryManager.Instance.Global.CountItem(material) < amount && AWorkplaceCanMake(material)
                && !AStandingWorkplaceMakes(material) && WayToMake(material, steps - 1) is { Valid: true, RecipieItem: null } way)
            {
                return way;
            }
        }
        return default;
    }

    // Loops rather than queries: the wishes panel asks for the way on every frame.
    private static bool AWorkplaceCanMake(ItemData material)
    {
        foreach (var button in ButtonData.GetReachable())
        {
            if (button is BuildButtonData build && Makes(build.constructionData.object_template?.Get<Factory>(), material))
            {
                return true;
            }
        }
        return false;
    }

    private static bool AStandingWorkplaceMakes(ItemData material)
    {
        foreach (var building in Construction.BuildingList)
        {
            if (building.IsCompleted() && Makes(building.Get<Factory>(), material))
            {
                return true;
            }
        }
        return false;
    }

    public readonly bool IsTrackingFurniture(Furniture? furniture) =>
        Valid && furniture.Exists() && furniture == this.furniture;

    public readonly bool ShouldShowPip(Furniture? furniture, ComfortModType comfortModType) =>
        IsTrackingFurniture(furniture) && comfortModType == this.comfortModType;

    public override readonly string ToString() =>
        $"TrackTarget {Valid} {buttonData} {furniture} {comfortModType} {Dialog} {Wish} {TrackMoodButton} "
        + $"{UnlockTrader} {UseTrader} {UseVisitor} {TraderItem} {RecipieItem}";

    private static bool Makes(Factory? factory, ItemData item) => factory is not null && factory.items.Contains(item);
}
