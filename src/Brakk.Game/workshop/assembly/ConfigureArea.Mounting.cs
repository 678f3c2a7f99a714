/*
 * Carries out what a drag does to the shown ship: holding a part dims the screen and lights it up,
 * aiming swells the slot it would go to, and releasing undoes both. The drop and removal methods
 * then change the hull, move parts between ship and pool, and end in SaveData. SaveData reads
 * curSelectHull and curSelectIndex, so the hulls array must already hold the new state when it is
 * called. A component that the hull refuses goes through Refuse, which warns the player and sends
 * it back.
 */
namespace Brakk.Game;

// What happens when a part is picked up, dropped on the shown ship or dragged off it.
public sealed partial class ConfigureArea
{
    /// <summary>
    /// The empty hint is raised to 250 and the load warning stands at 251, so both are drawn above
    /// the dimmer and in that order.
    /// </summary>
    internal const int DimmerOrder = 249;
    private const int GuidedMounts = 2;
    private const int MessageLineLength = 32;
    private const float AimedSlotScale = 1.4f;

    /// <summary>The tutorial's mounting step is running.</summary>
    public bool isGuiding;

    /// <summary>
    /// Counts mounts only while isGuiding is set. PlayerHandle reads it too: at 0 it still holds
    /// back parts of one subtype.
    /// </summary>
    public int guideConfigureCount;

    private ComponentPoint? aimedSlot;

    public void HoldBrakkObj(BrakkObj part)
    {
        BlackBG.Instance?.Show(DimmerOrder, true, true);
        if (curSelectHull is { } hull)
        {
            AudioManager.Instance.PlaySound(SoundName.assembly_swipe);
            hull.HighLightConfigureEffect(part);
            return;
        }
        part.HighLightEffect();
        // With no hull shown, the hint marks where a held hull can go, so only a hull lifts it
        // above the dimmer.
        emptyHint.OwnOrder = part is BrakkHull ? DimmerOrder + 1 : null;
    }

    /// <summary>Swells the slot that the held part would go to if it were let go now.</summary>
    public void AimBrakkObj(BrakkObj part) => Aim(
        part is BrakkComponent && part.GetConfigureArea() == this ? curSelectHull?.SlotFor(part) : null);

    /// <summary>
    /// Takes the same branch as HoldBrakkObj only while curSelectHull is unchanged, so it has to
    /// run before a drop or removal that changes the hull.
    /// </summary>
    public void ReleaseBrakkObj(BrakkObj part)
    {
        BlackBG.Instance?.Hide(true);
        Aim(null);
        emptyHint.OwnOrder = null;
        if (curSelectHull is { } hull)
            hull.RecoverHighLightConfigureEffect(part);
        else
            part.RecoverHighLightEffect();
    }

    public void DropToArea(BrakkComponent component)
    {
        if (curSelectHull is not { } hull)
        {
            component.RecoverToOrigPos();
            return;
        }

        if (hull.AddBrakkComponent(component, out BrakkComponent? displaced, out ConfigureErrorCode code, curSelectShip))
            FinishMount(component, displaced);
        else
            Refuse(component, code);
        // Runs after a refusal as well as after a mount; only the return for a missing hull skips
        // it.
        brakkPoolArea.SaveData(component.brakkType, true);
    }

    public void DropToArea(BrakkHull hull)
    {
        brakkPoolArea.RemoveFromPool(hull, false, true);
        curSelectShip.Attach(hull).At(0, 0).Scaled(1).Rotated(0);
        // curSelectHull still gives the old hull here, because the array is not overwritten until
        // further down. It is stripped first, so that it enters the pool without its parts.
        if (curSelectHull is { } old)
        {
            Strip(old);
            brakkPoolArea.AddToPool(old, true);
        }
        brakkPoolArea.SaveData(BrakkType.Hull, true);

        hull.isConfigure = true;
        hull.MarkOrigPos();
        hull.configureIndex = curSelectIndex;
        // Has to precede SaveData, which stores this hull under curSelectIndex and clears the
        // ship's item and weapon records, since a new hull starts bare.
        hulls[curSelectIndex] = hull;
        BrakkObjDetail.Instance?.SelectHull(hull);
        Celebrate(hull);
        SaveData(hull);
    }

    public void RemoveFromArea(BrakkComponent component, bool addtoPool)
    {
        if (curSelectHull is not { } hull)
            return;
        if (!component.CanRemoveFromHull(hull))
        {
            Refuse(component, ConfigureErrorCode.ReduceSPThanOverSP);
            return;
        }

        hull.RemoveBrakkComponent(component);
        PutAway(component, addtoPool);
        // Saved after the removal, because SaveData asks the hull which parts of this type it
        // still carries.
        SaveData(component);
    }

    public void RemoveFromArea(BrakkHull hull, bool addtoPool)
    {
        Strip(hull);
        // Cleared before SaveData(null): if a hull were still found there, SaveData would select
        // this ship again and undo the choice of ship 1.
        hulls[curSelectIndex] = null;

        // The game may end before the workshop is left, and the next start must find a ship that can fight.
        PlayerData.Instance.SetSelectConfigureIndex(1);
        PutAway(hull, addtoPool);
        BrakkObjDetail.Instance?.SelectHull(null);
        SaveData(null);
    }

    private static void Strip(BrakkHull hull)
    {
        // Ships are numbered from 1, so 0 stands for no ship.
        hull.configureIndex = 0;
        hull.ClearAllConfigureToPool();
    }

    private void Aim(ComponentPoint? slot)
    {
        // Called on each move of a held part, so an unchanged slot must not start its tween again.
        if (slot == aimedSlot)
            return;

        aimedSlot?.ScaleTo(1, 0.1f).Replacing(aimedSlot);
        aimedSlot = slot;
        slot?.ScaleTo(AimedSlotScale, 0.15f).Ease(Ease.OutBack).Replacing(slot);
    }

    private void FinishMount(BrakkComponent component, BrakkComponent? displaced)
    {
        // A part moved from one slot to another is already configured and has left the pool, so
        // only a newly mounted one is taken out.
        if (!component.isConfigure)
        {
            component.isConfigure = true;
            brakkPoolArea.RemoveFromPool(component, false, false);
        }
        component.MarkOrigPos();
        if (displaced != null)
            brakkPoolArea.AddToPool(displaced, true);
        BrakkObjDetail.Instance?.FollowSelection();
        Celebrate(component);
        SaveData(component);
        CountGuidedMount();
    }

    private void Celebrate(BrakkObj mounted)
    {
        AudioManager.Instance.PlaySound(SoundName.assembly_load);
        WorkshopEffects.Play(WorkshopEffects.Mount, curSelectShip, mounted.Owner.LocalPosition);
    }

    private void CountGuidedMount()
    {
        // The count rises only while guiding. The first mount makes it 1, which is below 2, and
        // returns; the second makes it 2 and ends the step.
        if (!isGuiding || ++guideConfigureCount < GuidedMounts)
            return;

        isGuiding = false;
        PlayerHandle.Instance?.isGuiding = false;
        Log.Info("end config weapon");
        GuidePanel.Instance?.ClickNext();
    }

    private void Refuse(BrakkComponent component, ConfigureErrorCode code)
    {
        if (code == ConfigureErrorCode.OverSP && curSelectHull is { } hull)
        {
            // Told where the part was let go, before it goes back: the readout across the screen is easily missed.
            (int load, int capacity) = hull.LoadWith(component);
            if (hull.SlotFor(component) is { } slot)
                loadWarning.Show(slot.Owner.Position.AsVector2(), load, capacity);
            // Passes only the difference, since the readout adds it to allCostSp. With a load of
            // 40 that would become 46, it gets 6 and shows 46.
            propertyArea.WarnOverCostSP(this, load - hull.allCostSp);
        }
        component.RecoverToOrigPos();
        if (code == ConfigureErrorCode.ReduceSPThanOverSP)
        {
            var texts = LocalizationData.Instance;
            WantedMapDesPanel.Instance?.SetDesText(
                texts.GetText("Workshop_LoadTitle"), texts.GetText("Workshop_LoadText"), MessageLineLength);
            MainSceneUIControl.Instance?.Show(PanelType.WantedMapDesPanel);
        }
    }

    private void PutAway(BrakkObj part, bool addtoPool)
    {
        if (addtoPool)
        {
            brakkPoolArea.AddToPool(part, true);
            brakkPoolArea.SaveData(part.brakkType, true);
            BrakkObjDetail.Instance?.RemoveFromConfigureArea(part);
        }
        else
        {
            // The detail view lets go of the part before it is destroyed, so it is not left
            // holding a dead one.
            BrakkObjDetail.Instance?.Forget(part);
            part.DestroyForever();
        }
        AudioManager.Instance.PlaySound(SoundName.assembly_disassemble);
    }
}
