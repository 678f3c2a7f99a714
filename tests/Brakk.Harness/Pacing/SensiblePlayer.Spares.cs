namespace Brakk.Harness;

// What a sensible player does with spare parts: one of a higher quality replaces the weakest fitted part of its type, and
// one that could replace none is dismantled for spare parts.
public sealed partial class SensiblePlayer
{
    /// <summary>
    /// The quality sets how strong a part grows and how far, so a higher one is better at any level; within a quality the
    /// more upgraded part is.
    /// </summary>
    private static bool IsBetter(BrakkObj part, BrakkObj than) =>
        part.quality > than.quality || (part.quality == than.quality && part.lv > than.lv);

    /// <summary>The fitted part of that type that a better spare would replace first.</summary>
    private static BrakkObj? Weakest(BrakkType type) =>
        Fitted.Where(part => part.brakkType == type).OrderBy(part => part.quality).ThenBy(part => part.lv).FirstOrDefault();

    /// <summary>Worth keeping while it is better than some fitted part of its type, or while none is fitted.</summary>
    private static bool IsWorthKeeping(BrakkObj spare) => Weakest(spare.brakkType) is not { } weakest || IsBetter(spare, weakest);

    /// <summary>Drops the best spare on the weakest fitted component that it beats, while the load allows.</summary>
    private void ReplaceWeakest(BrakkType type, List<ComponentPoint> slots)
    {
        SortRow(QualityHighToLow);
        var refused = new HashSet<BrakkObj>();
        while (Weakest(type) is BrakkComponent weakest
               && InView().OfType<BrakkComponent>().FirstOrDefault(spare => !refused.Contains(spare) && IsBetter(spare, weakest)) is { } better)
        {
            ComponentPoint slot = slots[weakest.hullPointIndex];
            game.Drag(better.Owner.Position.AsVector2(), slot.Owner.Position.AsVector2());
            game.Run(Pause);
            Settle(PanelType.ConfigurePanel);
            if (better.isConfigure)
                ledger.Count("parts_replaced");
            else
                refused.Add(better);
        }
    }

    private void DismantleSpares(BrakkType type)
    {
        SortRow(QualityLowToHigh);
        while (Weakest(type) != null && InView().FirstOrDefault(spare => !IsWorthKeeping(spare)) is { } spare)
        {
            int before = Pool.ShownRow.Parts.Count;
            Select(spare);
            if (!Await(() => game.CanTap(nameof(BrakkObjDetail.ToPartOnClick)), 2))
                return;
            Press(nameof(BrakkObjDetail.ToPartOnClick));
            Settle(PanelType.ConfigurePanel);
            if (Pool.ShownRow.Parts.Count == before)
                throw new HarnessException($"Dismantling {spare.id} did nothing.");
            ledger.Count("spares_dismantled");
        }
    }
}
