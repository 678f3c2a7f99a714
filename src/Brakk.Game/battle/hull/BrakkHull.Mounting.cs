namespace Brakk.Game;

// Putting components into slots and taking them out, within the load capacity.
public sealed partial class BrakkHull
{
    /// <summary>Places a component in a slot of its type, testing neither the load nor whether the slot is free.</summary>
    public bool AddBrakkComponent(BrakkComponent cc, int index, SceneObject parent)
    {
        List<ComponentPoint> markers = brakkComponentPointListDict[cc.brakkType];
        if (index < 0 || index >= markers.Count)
            return false;
        cc.Owner.SetParent(parent);
        cc.Rotated(0).Scaled(1);
        cc.Owner.Position += markers[index].Owner.Position - cc.cPoint.Owner.Position;
        markers[index].AddComponent();
        brakkComponentListDict[cc.brakkType][index] = cc;
        cc.AddToHull(this, index);
        allCostSp += cc.spCost;
        return true;
    }

    /// <summary>
    /// Mounts a component in the slot nearest to it. What was there is unmounted and left, as <paramref name="oldcc"/>, for the
    /// caller to put away. A refusal changes nothing.
    /// </summary>
    public bool AddBrakkComponent(BrakkComponent cc, out BrakkComponent? oldcc, out ConfigureErrorCode code, SceneObject parent)
    {
        List<ComponentPoint> markers = brakkComponentPointListDict[cc.brakkType];
        if (markers.Count == 0)
        {
            (oldcc, code) = (null, ConfigureErrorCode.NotEnoughPoint);
            return false;
        }

        int index = ChooseSlot(markers, cc.Owner.Position);
        oldcc = brakkComponentListDict[cc.brakkType][index];
        code = Judge(cc, oldcc);
        if (code != ConfigureErrorCode.None)
            return false;
        RemoveBrakkComponent(cc);
        if (oldcc != null)
            RemoveBrakkComponent(oldcc);
        return AddBrakkComponent(cc, index, parent);
    }

    /// <summary>The slot that a component would go to from where it is; null when the hull has none of its type.</summary>
    public ComponentPoint? SlotFor(BrakkObj component) =>
        brakkComponentPointListDict[component.brakkType] is [_, ..] markers
            ? markers[ChooseSlot(markers, component.Owner.Position)]
            : null;

    public void RemoveBrakkComponent(BrakkComponent cc)
    {
        if (cc.hullPointIndex < 0)
            return;
        brakkComponentPointListDict[cc.brakkType][cc.hullPointIndex].RemoveComponent();
        allCostSp -= cc.spCost;
        DestroyBrakkComponent(cc);
        cc.RemoveFromHull(this);
    }

    /// <summary>Empties the component's slot, and leaves the marker, the load and the saved record as they are.</summary>
    public void DestroyBrakkComponent(BrakkComponent cc)
    {
        if (cc.hullPointIndex >= 0)
            brakkComponentListDict[cc.brakkType][cc.hullPointIndex] = null;
    }

    public void ClearAllConfigureToPool()
    {
        foreach ((BrakkType type, BrakkComponent?[] slots) in brakkComponentListDict)
        {
            BrakkComponent[] leaving = [.. slots.OfType<BrakkComponent>()];
            foreach (BrakkComponent component in leaving)
            {
                BrakkPoolArea.Instance?.AddToPool(component, true);
                RemoveBrakkComponent(component);
            }

            if (leaving.Length > 0)
                BrakkPoolArea.Instance?.SaveData(type, true);
        }

        allCostSp = 0;
    }

    public List<BrakkObjParam> GetConfigureData(BrakkType type) =>
        [.. brakkComponentListDict[type].OfType<BrakkComponent>().Select(component => component.GetSaveData())];

    public List<BrakkObj> GetAllConfigureBrakkObj() => [this, .. Mounted];

    /// <summary>
    /// The load that mounting <paramref name="cc"/> from where it is would make, and what the hull would then carry: the
    /// figures that decide whether it may be mounted.
    /// </summary>
    public (int Load, int Capacity) LoadWith(BrakkComponent cc)
    {
        BrakkComponent? occupant = SlotFor(cc) is { } slot
            ? brakkComponentListDict[cc.brakkType][brakkComponentPointListDict[cc.brakkType].IndexOf(slot)]
            : null;
        BrakkComponent[] aboard = [.. Mounted.Where(part => part != cc && part != occupant), cc];
        return (aboard.Sum(part => part.spCost), sp - spItemAddition + aboard.Sum(part => part.spAdd));
    }

    /// <summary>What the hull could still carry with all that is mounted but <paramref name="part"/>; below 0 when over.</summary>
    public int LoadLeftWithout(BrakkComponent part) => sp - allCostSp + Weight(part);

    /// <summary>Writes the mounted components into the profile's ship <paramref name="index"/>, without uploading it.</summary>
    public void SaveAllConfigureData(int index)
    {
        foreach (BrakkType type in brakkComponentListDict.Keys)
            PlayerData.Instance.SetBrakkConfigurObjByType(type, GetConfigureData(type), index);
    }

    private static int ChooseSlot(List<ComponentPoint> markers, Vector3 position) =>
        PlayerHandle.Instance is { isGuiding: true }
            ? Math.Max(0, markers.FindIndex(marker => !marker.hasComponent))
            : markers.Index().MinBy(slot => Vector3.DistanceSquared(slot.Item.Owner.Position, position)).Index;

    /// <summary>
    /// A refusal leaves the ship as it is; the change is taken when the ship that it makes is within its load. The figures are the
    /// hull's and the parts' own: capacity <see cref="sp"/> with its cargo, load in use <see cref="allCostSp"/>, and each part's
    /// <see cref="BrakkComponent.spCost"/> and <see cref="BrakkComponent.spAdd"/>.
    /// </summary>
    private ConfigureErrorCode Judge(BrakkComponent cc, BrakkComponent? occupant)
    {
        if (occupant == cc)
            return ConfigureErrorCode.OrigPoint;
        int left = sp - allCostSp + (occupant == null ? 0 : Weight(occupant)) - (IsMountedHere(cc) ? 0 : Weight(cc));
        if (left >= 0)
            return ConfigureErrorCode.None;
        return occupant != null && !occupant.CanRemoveFromHull(this) ? ConfigureErrorCode.ReduceSPThanOverSP : ConfigureErrorCode.OverSP;
    }

    /// <summary>What a part takes of its hull's load, less what it adds to it.</summary>
    private static int Weight(BrakkComponent part) => part.spCost - part.spAdd;

    private bool IsMountedHere(BrakkComponent part) =>
        part.hullPointIndex >= 0 && brakkComponentListDict[part.brakkType].ElementAtOrDefault(part.hullPointIndex) == part;
}
