namespace Brindlemoor;

/// <summary>Brings the buildings of a loaded save into the form that the game expects.</summary>
internal static class BuildingMigrations
{
    /// <summary>Production limits used to be the village's, and are each workshop's now.</summary>
    public static void MigrateFactoryLimits()
    {
        var recipes = RecipieManager.Instance;
        foreach (var factory in Factory.GetAll())
        {
            foreach (var product in factory.items)
            {
                var limit = recipes.GetRecipie(product).Limit;
                if (limit != RecipieManager.GetDefaultLimit(product))
                {
                    factory.SetLimit(product.id, limit);
                }
            }
        }
    }

    /// <summary>Needed after every load, since the farm layer's grid is not saved.</summary>
    public static void MigrateFarmsToFarmLayer()
    {
        if (World.Existing is not { Farms: { } farms, Structures: { } structures })
        {
            return;
        }
        var strays = structures.ObjectGrid.GetAllObjects()
            .Where(structure => structure.Exists())
            .Select(structure => structure.Get<Farm>())
            .OfType<Farm>()
            .ToList();
        foreach (var farm in strays)
        {
            structures.ObjectGrid.RemoveObject(farm.Owner);
        }
        foreach (var farm in strays.Concat(Scene.FindAll<Farm>()))
        {
            if (farm.Owner.Get<GameTile>()?.GetLowerLeftCell() is { } cell && farms.GetTile(cell) != farm.Owner)
            {
                // Setting snaps the plot onto the cell, and would put it behind a planter there.
                var depth = farm.Transform.Position.Z;
                farms.ObjectGrid.SetObject(farm.Owner, cell);
                farm.Transform.Position = farm.Transform.Position with { Z = depth };
            }
        }
    }
}
