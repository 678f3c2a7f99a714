/*
 * Spends or pays out material and gold for the part on the board, and gathers what must be stored.
 * An upgrade takes effect at once. A dismantling or sale runs from Ask, by way of the warning
 * panel if that wants a word, to Confirm, which pays, and after RemovalDelay to DissBrakkObj,
 * which removes the part. The fields asked and leaving carry the part between these steps,
 * whatever the board shows by then. Both paths report to SaveChangeTo, and SaveData uploads.
 */
namespace Brakk.Game;

// Upgrading, dismantling and selling, and the save that folds a burst of them into one upload.
public sealed partial class BrakkObjDetail
{
    private const float RemovalDelay = 0.15f;
    /// <summary>
    /// The delay must stay longer than the gap, or a deferred save would count as part of the burst
    /// and put itself off again.
    /// </summary>
    private const float BurstGap = 1, BurstSaveDelay = 2;

    private readonly HashSet<int> changedShips = [];
    private bool isPoolChanged;
    /// <summary>
    /// Minus infinity makes the first gap endless, so the first change is saved at once.
    /// </summary>
    private float lasttime = float.NegativeInfinity;

    /// <summary>The part whose dismantling or sale waits for the player's word.</summary>
    private BrakkObj? asked;

    /// <summary>The part that has been paid for and is about to be removed.</summary>
    private BrakkObj? leaving;

    public void UpgradeOnClick()
    {
        if (curBrakkObj is not { } part || part == leaving || part.lv >= part.maxlv)
            return;

        (int parts, int gold) = UpgradeCost(part);
        if (!CanAfford(parts, gold))
        {
            // When both are short, the parts are named, because the test looks at them alone.
            ShowShortage(isOfParts: PlayerData.Instance.Part < parts);
            return;
        }

        AudioManager.Instance.PlaySound(SoundName.assembly_upgrade);
        PlayerData.Instance.Part -= parts;
        PlayerData.Instance.ReduceGold(gold);
        part.UpgradeLV();
        BrakkObjItem.Of(part)?.BrakkObjUpgrade();
        SetLvData(part);
        if (part.isConfigure)
            ConfigureArea.Instance?.ConfigureChange();
        SaveChangeTo(part);
        MissionCheckControl.Instance.Check(UpgradeMission(part), 1);
        WorkshopEffects.Play(WorkshopEffects.Upgrade, part.Owner);
        CollectInfoEvent.SendEvent(EventType.Component_ID, "state", "upgrade");
    }

    public void ToPartOnClick() => Ask(SureToPart, tosale: false);

    public void ToSaleOnClick() => Ask(SureToSale, tosale: true);

    public void InfoOnClick()
    {
        if (curBrakkObj == null)
            return;

        BrakkItemDesPanel.Instance?.SetData(curBrakkObj);
        MainSceneUIControl.Instance?.Show(PanelType.BrakkItemDesPanel);
    }

    private static (int Parts, int Gold) UpgradeCost(BrakkObj part) =>
        (PropertyTool.Instance.GetUpgradeCostPart(part.lv, part.quality),
            PropertyTool.Instance.GetUpgradeCostGold(part.lv, part.quality));

    /// <summary>
    /// The board, the warning and the payout take their figure from here, so they agree while the
    /// level stays the same.
    /// </summary>
    private static int Yield(BrakkObj part, bool tosale) =>
        tosale
            ? PropertyTool.Instance.GetBrakkObjToSale(part.lv, part.quality)
            : PropertyTool.Instance.GetBrakkObjToPart(part.lv, part.quality);

    private static MissionCheckControl.MissionType UpgradeMission(BrakkObj part) => part switch
    {
        BrakkHull => MissionCheckControl.MissionType.UpgradeHull,
        WeaponBase => MissionCheckControl.MissionType.UpgradeWeapon,
        _ => MissionCheckControl.MissionType.UpgradeItem,
    };

    private void ShowShortage(bool isOfParts)
    {
        WorkshopEffects.Shake(isOfParts ? upgradePartText : upgradeGoldText);
        // While the buttons show, the hint's place is taken, and the shaking figure alone tells of
        // the shortage.
        if (!bottomPart.Active)
            mountedHint.Text = PartTexts.Format(isOfParts ? "Workshop_NeedParts" : "Workshop_NeedGold");
    }

    private void Ask(Action confirm, bool tosale)
    {
        if (leaving != null || curBrakkObj is not { } part || !part.CanBeToPartOrToSale())
            return;

        // Noted before the question, because the answer may come after the board has moved on to
        // another part.
        asked = part;
        if (BrakkItemWarnPanel.Instance?.CheckIsWarn(part, confirm, tosale, Yield(part, tosale)) == true)
            MainSceneUIControl.Instance?.Show(PanelType.BrakkItemWarnPanel);
        else
            confirm();
    }

    private void SureToPart() => Confirm(tosale: false);

    private void SureToSale() => Confirm(tosale: true);

    private void Confirm(bool tosale)
    {
        // Taking asked away below makes a second confirmation stop here, so one question pays out
        // once.
        if (asked is not { } part)
            return;

        (asked, leaving) = (null, part);
        CallLater(DissBrakkObj, RemovalDelay);
        if (part.Owner.IsActiveInScene)
            WorkshopEffects.Play(
                tosale ? WorkshopEffects.Sale : WorkshopEffects.Dismantle, Owner, part.Owner.Position - Owner.Position);
        if (tosale)
            PlayerData.Instance.AddGold(Yield(part, tosale));
        else
            PlayerData.Instance.AddPart(Yield(part, tosale));
        SaveChangeTo(part);
        CollectInfoEvent.SendEvent(EventType.Component_ID, "state", tosale ? "toScale" : "toPart");
    }

    private void DissBrakkObj()
    {
        if (leaving is not { } part || BrakkPoolArea.Instance is not { } pool)
            return;

        leaving = null;
        // Read before Forget, which replaces the selection with the ship's hull or nothing. If the
        // pool offers no next part, that replacement stays.
        bool wasSelected = part == selected;
        Forget(part);
        BrakkObj? next = pool.RemoveFromPool(part, true, true);
        if ((wasSelected ? next : selected) is { isConfigure: false } pooled)
            SelectPoolBrakkObj(pooled);
        AudioManager.Instance.PlaySound(SoundName.assembly_sell);
        pool.SaveData(part.brakkType, false);
    }

    // What changed is noted now, because by the time of a deferred save the board may show a part from elsewhere.
    private void SaveChangeTo(BrakkObj part)
    {
        if (part.isConfigure && ConfigureArea.Instance is { } ships)
            changedShips.Add(ships.curSelectIndex);
        else
            isPoolChanged = true;
        SaveData();
    }

    private void SaveData()
    {
        if (IsShortTimeSave())
        {
            // Each change in a burst restarts the wait. With changes at 0 s and 0.5 s, the first
            // uploads at once and the second at 2.5 s, when the gap of 2 s exceeds BurstGap.
            CancelCalls(nameof(SaveData));
            CallLater(SaveData, BurstSaveDelay);
            return;
        }

        PlayerData.Instance.SaveData();

        // The pool's own upload comes later, and an upgrade's price must not be stored without its level.
        if (isPoolChanged && leaving == null)
            PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
        PlayerDataNetClient.Instance.SetPlayerInfo();
        if (isPoolChanged)
            PlayerDataNetClient.Instance.SetBrakkPool();
        foreach (int index in changedShips)
            ConfigureArea.UploadShip(index);
        isPoolChanged = false;
        changedShips.Clear();
    }

    /// <summary>
    /// Each call moves lasttime, a deferred one too, so the gap runs from the last attempt and not
    /// from the last upload.
    /// </summary>
    private bool IsShortTimeSave()
    {
        float now = (float)Time.Now, gap = now - lasttime;
        lasttime = now;
        return gap <= BurstGap;
    }
}
