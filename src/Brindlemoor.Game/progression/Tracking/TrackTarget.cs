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

    /// <summary>The way to an item: a workplace that makes it, the button that builds one, or else its seller.</summary>
    public static TrackTarget NewTrackTargetForRecipie(ItemData itemData)
    {
        if (!LockManager.Instance.IsItemUnlocked(itemData, checkIngredients: false))
        {
            var seller = TraderManager.Existing?.Traders.GetValueOrDefault(TraderType.GOODS_SELLER);
            return seller?.Inventory.CountItem(itemData) > 0 ? NewTrackTargetForBulkSellerItem(itemData) : default;
        }
        var workplace = Construction.BuildingList.FirstOrDefault(building => Makes(building.Get<Factory>(), itemData));
        if (workplace?.Get<Furniture>() is { } furniture)
        {
            return new(furniture, ComfortModType.INVALID);
        }
        var button = ButtonData.GetReachable()
            .OfType<BuildButtonData>()
            .FirstOrDefault(build => Makes(build.constructionData.object_template?.Get<Factory>(), itemData));
        return button is null ? new(valid: true) { RecipieItem = itemData } : new TrackTarget(button);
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
