namespace Brakk.Game;

/// <summary>Turns saved ship configurations into a hull with its components mounted.</summary>
public sealed class ShipCreator : Component
{
    /// <summary>The component types of a player's ship, in the order they are built, with their template folders.</summary>
    public Dictionary<BrakkType, string> dataDict = [];

    /// <summary>The hull that was built last.</summary>
    public BrakkHull? own_hull;

    public static ShipCreator Instance => Current<ShipCreator>.Required;

    public void Init()
    {
        Current<ShipCreator>.Value = this;
        dataDict = new() { [BrakkType.Item] = "Item", [BrakkType.Weapon] = "Weapon" };
    }

    /// <summary>Builds a ship whose components are children of its hull. Null when the hull is missing or unknown.</summary>
    public BrakkHull? CreateShip(BrakkConfigureParam? configure, SceneObject parent)
    {
        if (configure == null || CreateHull(configure.Hull, parent) is not { } hull)
            return null;
        CreateComponents(hull, configure.Weapon, BrakkType.Weapon, hull.Owner, spares: null);
        CreateComponents(hull, configure.Item, BrakkType.Item, hull.Owner, spares: null);
        return hull;
    }

    /// <summary>Builds the player's ship 1, 2 or 3 for the workshop, with the components beside the hull.</summary>
    public BrakkHull? CreatePlayerShip(SceneObject parent, int index)
    {
        if (CreateHull(PlayerData.Instance.GetConfigureHull(index), parent) is not { } hull)
            return null;
        foreach (BrakkType type in dataDict.Keys)
        {
            List<BrakkObjParam>? records = PlayerData.Instance.GetBrakkConfigureByType(type, index);
            CreateComponents(hull, records, type, parent, BrakkPoolArea.Instance);
        }

        return hull;
    }

    private BrakkHull? CreateHull(BrakkObjParam? param, SceneObject parent)
    {
        if (param == null)
            return null;
        string name = HullData.Instance.GetPrefabName(param.id);
        if (ResourcesManager.Instance.Load("Ship/Hull/" + name, "hull_" + name) is not { } made)
        {
            Log.Info($"id : {param.id} {name} is null");
            return null;
        }

        own_hull = parent.Attach(made).Require<BrakkHull>();
        own_hull.Init(param, true);
        return own_hull;
    }

    /// <param name="spares">Takes what fits no slot. Only the player's own parts may end up there.</param>
    private void CreateComponents(
        BrakkHull hull, List<BrakkObjParam>? records, BrakkType type, SceneObject parent, BrakkPoolArea? spares)
    {
        foreach (BrakkObjParam record in records ?? [])
        {
            if (record.id < 0 || CreateComponent(record, type, parent) is not { } component)
                continue;
            if (hull.AddBrakkComponent(component, record.hullPointIndex, parent))
            {
                component.MarkOrigPos();
                continue;
            }

            Log.Error($"wrong obj : {record}");
            if (spares == null)
            {
                component.SetActive(false);
                return;
            }

            spares.AddToPool(component, true);
        }
    }

    private BrakkComponent? CreateComponent(BrakkObjParam record, BrakkType type, SceneObject parent)
    {
        string name = type == BrakkType.Weapon
            ? WeaponData.Instance.GetPrefabName(record.id)
            : ItemData.Instance.GetPrefabName(record.id);
        if (name.Length == 0)
        {
            Log.Info($"id : {record.id} {name} is null");
            return null;
        }

        if (ResourcesManager.Instance.Load($"Ship/{dataDict[type]}/{name}", name) is not { } made)
            return null;
        BrakkComponent component = parent.Attach(made).Require<BrakkComponent>();
        component.Init(record, true);
        return component;
    }
}
