namespace Brakk.Harness;

// The workshop: free slots are filled with the best spare parts that fit, a spare of a higher quality takes the place of the
// weakest fitted part, the spares that are no better than what is fitted are dismantled, and the cheapest upgrade of the
// first ship's parts that is in reach is bought until none is.
public sealed partial class SensiblePlayer
{
    private const int QualityHighToLow = 0, QualityLowToHigh = 1, LevelHighToLow = 2;

    private static BrakkPoolArea Pool => BrakkPoolArea.Instance!;

    private static BrakkHull Hull => ConfigureArea.Instance!.curSelectHull ?? throw new HarnessException("The first ship has no hull.");

    private static IEnumerable<BrakkObj> Fitted => [Hull, .. Hull.Weapons, .. Hull.Items];

    /// <summary>
    /// What the purse lacks for the upgrade of a part on the first ship that needs the fewest spare parts, read from the
    /// profile: nothing when some upgrade is affordable, and every spare part when no part can grow further.
    /// </summary>
    private static Shortfall NearestUpgrade()
    {
        BrakkConfigureParam ship = PlayerData.Instance.playerData.BrakkConfigure1;
        IEnumerable<BrakkObjParam> parts = [.. ship.Hull is { } hull ? [hull] : Array.Empty<BrakkObjParam>(), .. ship.Weapon ?? [], .. ship.Item ?? []];
        var upgradable = new List<(int Level, BrakkObjQuality Quality)>();
        foreach (BrakkObjParam part in parts)
        {
            BrakkObjQuality quality = BrakkIDTool.GetBrakkQuality(part.id, out int index);
            if (part.lv < PropertyTool.Instance.GetMaxLvByQuality(index))
                upgradable.Add((part.lv, quality));
        }

        if (upgradable.Exists(part => CanPay(part.Level, part.Quality)))
            return default;
        if (upgradable.Count == 0)
            return new Shortfall(0, int.MaxValue);

        (int level, BrakkObjQuality nearest) = upgradable.MinBy(part => PropertyTool.Instance.GetUpgradeCostPart(part.Level, part.Quality));
        return new Shortfall(
            Math.Max(0, PropertyTool.Instance.GetUpgradeCostGold(level, nearest) - PlayerData.Instance.Gold),
            Math.Max(0, PropertyTool.Instance.GetUpgradeCostPart(level, nearest) - PlayerData.Instance.Part));
    }

    private static bool CanPay(int level, BrakkObjQuality quality) =>
        PlayerData.Instance.Part >= PropertyTool.Instance.GetUpgradeCostPart(level, quality)
        && PlayerData.Instance.Gold >= PropertyTool.Instance.GetUpgradeCostGold(level, quality);

    private static IEnumerable<BrakkObj> InView() =>
        Pool.ShownRow.Cells.Where(cell => cell.Owner.Active && cell.brakkObj != null).Select(cell => cell.brakkObj!);

    private void VisitWorkshop()
    {
        Press(nameof(FrameTabItemArea.TabConfigOnClick));
        Settle(PanelType.ConfigurePanel);
        foreach ((BrakkType type, string row) in (ReadOnlySpan<(BrakkType, string)>)
            [(BrakkType.Hull, nameof(SelectComponentArea.SelectHull)), (BrakkType.Weapon, nameof(SelectComponentArea.SelectWeapon)),
                (BrakkType.Item, nameof(SelectComponentArea.SelectItem))])
        {
            Press(row);
            if (type == BrakkType.Hull)
                TakeRoomierHull();
            else
                Refit(type, type == BrakkType.Weapon ? Hull.weaponPointList : Hull.itemPointList);
            DismantleSpares(type);
        }

        Look();
        while (Fitted.Where(part => part.lv < part.maxlv && CanPay(part.lv, part.quality))
                   .MinBy(part => PropertyTool.Instance.GetUpgradeCostPart(part.lv, part.quality)) is { } cheapest)
        {
            int level = cheapest.lv;
            Choose(cheapest);
            Press(nameof(BrakkObjDetail.UpgradeOnClick));
            if (cheapest.lv == level)
                throw new HarnessException($"The upgrade of {cheapest.id} at level {level} was refused.");
            ledger.Upgraded();
        }

        Press(nameof(FrameTabItemArea.TabMainPangeOnClick));
    }

    /// <summary>Picks a fitted part as a tap on it does; a tap at its middle could meet a part that lies over it.</summary>
    private void Choose(BrakkObj part)
    {
        BrakkObjDetail detail = BrakkObjDetail.Instance!;
        switch (part)
        {
            case BrakkHull hull:
                detail.SelectHull(hull);
                break;
            case WeaponBase weapon:
                detail.SelectWeapon(weapon);
                break;
            default:
                detail.SelectItem((ItemBase)part);
                break;
        }

        game.Run(Pause);
    }

    private void Select(BrakkObj part)
    {
        game.Tap(part.Owner.Position.AsVector2());
        game.Run(Pause);
    }

    /// <summary>
    /// A hull that carries more, and is no weaker, makes room for more parts and so for more upgrades. The parts on the old
    /// one go back to the shelf and are fitted again, the most upgraded first.
    /// </summary>
    private void TakeRoomierHull()
    {
        SortRow(QualityHighToLow);
        if (InView().OfType<BrakkHull>().Where(hull => hull.hp >= Hull.hp).MaxBy(hull => hull.LoadFigure) is not { } roomier
            || roomier.LoadFigure <= Hull.LoadFigure)
            return;

        game.Drag(roomier.Owner.Position.AsVector2(), ConfigureArea.Instance!.curSelectShip.Position.AsVector2());
        game.Run(Pause);
        if (Hull == roomier)
            ledger.Count("hulls_taken");
    }

    private void Refit(BrakkType type, List<ComponentPoint> slots)
    {
        FillSlots(slots);
        ReplaceWeakest(type, slots);
    }

    private void FillSlots(List<ComponentPoint> slots)
    {
        SortRow(LevelHighToLow);
        foreach (ComponentPoint slot in slots.Where(slot => !slot.hasComponent))
        {
            int room = Hull.sp - Hull.allCostSp;
            if (InView().OfType<BrakkComponent>().FirstOrDefault(part => part.spCost <= room) is not { } best)
                return;

            game.Drag(best.Owner.Position.AsVector2(), slot.Owner.Position.AsVector2());
            game.Run(Pause);
            if (!slot.hasComponent)
                return;
            ledger.Count("parts_fitted");
        }
    }

    private void SortRow(int mode)
    {
        string wanted = LocalizationData.Instance.GetText(PoolOrder.Modes[mode].NameKey);
        for (int presses = 0; presses < PoolOrder.Modes.Count && Pool.sortBtnText.Text != wanted && Pool.ShownRow.Parts.Count > 1; presses++)
            Press(nameof(BrakkPoolArea.SortOnClick));
    }
}
