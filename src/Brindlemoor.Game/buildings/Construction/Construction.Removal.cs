namespace Steadfold;

public partial class Construction
{
    public const float DESTRUCT_SPEED_MULTIPLIER = 3;
    public const float DESTRUCT_REFUND_MULTIPLIER = 1;

    private bool _markedForDestruction;

    // An ended building lingers until the frame is over, and must neither be paid for nor refunded in that time.
    private bool _gone;

    public bool MarkedForDestruction
    {
        get => _markedForDestruction;
        set => SetDeconstruction(value);
    }

    /// <summary>Whether the tool may mark a cell. A plot shields the structure that it stands on.</summary>
    public static bool CanDeconstructPos(Int2 cell, TileLayerType layer)
    {
        var world = World.Instance;
        if (layer == TileLayerType.STRUCTURE && world.Farms?.GetTile(cell) is { } plot)
        {
            return plot.Get<Construction>() is { SaveData.built: true, _markedForDestruction: false };
        }
        return world.GetLayer(layer).GetTile(cell)?.Get<Construction>() is { SaveData.built: true };
    }

    public static Construction? GetNearestDeconstructionWork(Vector3 position, float range, Character? character = null)
    {
        return GetClosesValid(
            Condemned.Value,
            position,
            range,
            static other => other.interact.CountColonistsDoingAction<ActionDestruction>() == 0,
            character);
    }

    public bool IsDeconstructing() => _markedForDestruction;

    /// <summary>In game hours.</summary>
    public float GetDestructTime() => data.craft_duration / DESTRUCT_SPEED_MULTIPLIER;

    public bool CanCancel() => IsConstructing();

    /// <summary>Gives up a site: what was paid comes back, and so does the building that it was to replace.</summary>
    public void CancelConstruct()
    {
        if (_gone || !CanCancel())
        {
            return;
        }
        if (IsStandardUpgradeUnderWay)
        {
            CancelStandardUpgrade();
            return;
        }
        if (HasPaidCost())
        {
            Stock.RefundCraftCost(data);
        }
        Kill();
        if (!string.IsNullOrEmpty(SaveData.upgraded_from) && ConstructionData.Get(SaveData.upgraded_from) is { } previous)
        {
            ReplaceWith(previous, finished: true);
        }
        else
        {
            LeaveGrid();
        }
    }

    public void SetDeconstruction(bool markForDestruction)
    {
        if (markForDestruction ? SaveData.built : _markedForDestruction)
        {
            _markedForDestruction = markForDestruction;
            Wake();
            Condemned.Invalidate();
            if (Get<Farm>().Exists())
            {
                Farm.RefreshFarmCache();
            }
        }
        _deconstructMarker?.UpdateDeconstructMarker(_markedForDestruction);
        UpdateModel();
    }

    /// <summary>Tears the building down. The caller must put the returned goods somewhere.</summary>
    public List<ItemSet> Deconstruct()
    {
        if (_gone)
        {
            return [];
        }
        Kill();
        var cost = data.HasStandardQualityUpgrades
            ? FurnitureManager.GetCostIncludingStandardUpgrades(this)
            : FurnitureManager.Instance.GetCostIncludingPreviousQualities(data);
        return [.. cost.Select(set => new ItemSet(set.item, Maths.CeilToInt(set.quantity * DESTRUCT_REFUND_MULTIPLIER)))];
    }

    public override void Kill()
    {
        OnDeath();
        base.Kill();
    }

    public void OnDeath()
    {
        _gone = true;
        ReturnStoredGoods();
        if (data.AllowsFarmPlacement && World.Instance.Farms is { } farms)
        {
            foreach (var cell in _gameTile.ClosestPositions)
            {
                farms.GetTile(cell)?.Get<Construction>()?.Kill();
                farms.DestoryTile(cell);
            }
        }
        Steadfold.SaveData.Get().RemoveBuilding(uid.uid);
    }

    /// <summary>Sends what lies in the building, such as a workshop's last batch, to the village stock.</summary>
    private void ReturnStoredGoods()
    {
        if (Get<Inventory>() is { } own && InventoryManager.Existing is { } village)
        {
            own.GetItems().ForEach(stack => own.Transfer(village.Global, stack.item, stack.quantity));
        }
    }
}
