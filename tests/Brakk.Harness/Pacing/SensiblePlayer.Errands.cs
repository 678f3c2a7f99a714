using System.Globalization;

namespace Brakk.Harness;

// What the lobby offers between fights: the sign-in, free gifts, missions and chests, and the screens that they open.
public sealed partial class SensiblePlayer
{
    private const int MostPressesToSettle = 80;

    /// <summary>
    /// A chest that opens over this many minutes or more would hold up every chest won meanwhile, so while a slot is free
    /// for a quicker one it is left locked.
    /// </summary>
    private const int LongOpening = 60;

    private static readonly PanelType[] Tabs = [PanelType.MainPanel, PanelType.ConfigurePanel, PanelType.SkillPanel, PanelType.ShopPanel];

    private static MainPanel Home => MainPanel.Instance ?? throw new HarnessException("The lobby has no home tab.");

    private void RunErrands()
    {
        Settle();
        if (Home.signInNote.Active)
        {
            Press(nameof(MainPanel.SignInOnClick));
            Await(() => Top == PanelType.SignInPanel, 5);
            Settle();
        }

        TakeFreeGifts();
        ClaimMissions();
        TendChests();
    }

    private void TakeFreeGifts()
    {
        if (FrameTabItemArea.Instance?.shopNote.Active != true)
            return;

        Press(nameof(FrameTabItemArea.TabShopOnClick));
        game.Run(1);
        ShopItemPart gifts = ShopPanel.Instance?.shopGiftItemPart ?? throw new HarnessException("The shop has no free gifts.");
        while (gifts.shopGiftItemList.FirstOrDefault(gift => gift.IsReady) is { } ready)
        {
            Press(ready.Owner.GetAll<Touchable>().First(button => button.Owner.Name == nameof(ShopGiftItem.GetOnClick)));
            ledger.Count("free_gifts");
            Settle(PanelType.ShopPanel);
        }

        Press(nameof(FrameTabItemArea.TabMainPangeOnClick));
    }

    private void ClaimMissions()
    {
        if (!Home.missionNote.Active)
            return;

        Press(nameof(MainPanel.MissionOnClick));
        MissionPanel missions = MissionPanel.Instance!;
        while (missions.itemList.FirstOrDefault(row => row.IsRunning && row.finishBtnSprite.Name == "mission_btn") is { } done)
        {
            Press(done.Owner.GetAll<Touchable>().First(button => button.Owner.Name == nameof(MissionItem.BtnOnCick)));
            ledger.Count("missions_claimed");
            Settle(PanelType.MissionPanel);
        }

        if (missions.getRewardGO.Active)
        {
            Press(nameof(MissionPanel.GetRewardBox));
            ledger.ChestOpened();
        }

        Settle();
    }

    /// <summary>
    /// Opens what is ready, and starts the quickest of the locked chests when none is opening, unless that one is long and a
    /// slot is still free.
    /// </summary>
    private void TendChests()
    {
        List<ChestBoxItem> slots = ChestArea.Instance!.boxItemList;
        while (slots.FirstOrDefault(slot => slot.chestData.ChestState == ChestState.CanGet) is { } ready)
        {
            Press(ready);
            ledger.ChestOpened();
            Settle();
        }

        if (slots.Find(slot => slot.chestData.ChestState == ChestState.Opening) is { } opening)
        {
            HurryWhenFull(slots, opening);
            return;
        }

        if (slots.Where(slot => slot.chestData.ChestState == ChestState.UnOpen)
                .MinBy(slot => ChestData.Instance.GetOpenTime(slot.chestData.ChestType)) is not { } quickest
            || (ChestData.Instance.GetOpenTime(quickest.chestData.ChestType) >= LongOpening
                && slots.Exists(slot => slot.chestData.ChestState == ChestState.Empty)))
            return;

        Press(quickest);
        if (Await(() => game.CanTap(nameof(ChestUnLockPanel.UnLockOnClick)), 5))
            Press(nameof(ChestUnLockPanel.UnLockOnClick));
        Settle();
    }

    /// <summary>With every slot taken no win earns a chest, so gems are worth spending on the one that is opening.</summary>
    private void HurryWhenFull(List<ChestBoxItem> slots, ChestBoxItem opening)
    {
        if (slots.Exists(slot => slot.chestData.ChestState == ChestState.Empty))
            return;

        Press(opening);
        if (Await(() => game.CanTap(nameof(ChestUnLockPanel.OpenTimingOnClick)), 5)
            && int.TryParse(ChestUnLockPanel.Instance.openTimingCostText.Text, CultureInfo.InvariantCulture, out int price)
            && price <= PlayerData.Instance.Gem)
        {
            Press(nameof(ChestUnLockPanel.OpenTimingOnClick));
            ledger.ChestOpened();
            ledger.Count("chests_hurried");
        }

        Settle();
    }

    /// <summary>Taps through whatever has opened until a tab, or the given panel, is on top again.</summary>
    private void Settle(PanelType? keep = null)
    {
        for (int presses = 0; !(Top == keep || (Tabs.Contains(Top) && !IsBusy)); presses++)
        {
            if (presses > MostPressesToSettle)
                throw new HarnessException($"{Top} stays on top.\n{game.Log.Tail}");

            string? button = Top switch
            {
                PanelType.SignInPanel when SignInPanel.Instance?.IsCanSignIn() == true => nameof(SignInItem.GetSignInOnClick),
                PanelType.GameLevelPanel when game.CanTap(nameof(GameLevelPanel.ContinueOnClick)) => nameof(GameLevelPanel.ContinueOnClick),
                PanelType.GameLevelPanel => nameof(GameLevelPanel.GetRewardOnClick),
                PanelType.RewardPanel or PanelType.ComponentRewardPanel => nameof(RewardPanel.OnClick),
                PanelType.WantedGamePanel => nameof(WantedGamePanel.BackOnClick),
                PanelType.BrakkItemWarnPanel => nameof(BrakkItemWarnPanel.ContinueOnClick),
                _ => nameof(MissionPanel.CloseOnClick),
            };
            if (game.CanTap(button))
            {
                if (button == nameof(SignInItem.GetSignInOnClick))
                    ledger.Count("sign_in_gifts");
                Press(button);
            }
            else
            {
                game.Run(0.5f);
            }
        }
    }

    private static bool IsBusy => WaitPanel.Instance?.IsShow() == true;
}
