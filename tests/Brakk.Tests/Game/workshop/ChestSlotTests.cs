/*
 * Takes chests through unlocking, waiting, hurrying and opening, and checks the slots, the gems
 * and the stored records. WithChests fills the first slots of the profile, and tapping a slot
 * brings up the one dialog that serves the whole bar. Time passes by running the game or by moving
 * its clock. Prices follow from the time left, one gem for each eight minutes begun, so the
 * expected gems depend on how long a type of chest takes.
 */
using Brakk.Harness;
using Brakk.Server;

namespace Brakk.Tests;

/// <summary>The chest bar and its unlock dialog.</summary>
public sealed class ChestSlotTests
{
    private static PlayerData Player => PlayerData.Instance;

    private static ChestUnLockPanel Dialog => ChestUnLockPanel.Instance;

    [Fact]
    public void AChestIsUpgradedUnlockedHurriedAndBoughtOpen()
    {
        using TestGame game = WithChests(100, Locked(ChestType.Silver));
        game.Tap(Slot(0));
        game.Tap(nameof(ChestUnLockPanel.UpgradeChestBoxOnClick));
        game.AnswerPrompt();
        game.Tap(Slot(0));
        Assert.Equal("Golden Chest", Dialog.titileText.Text);
        Assert.False(Dialog.upGradeBtnGO.Active);

        game.Tap(nameof(ChestUnLockPanel.UnLockOnClick));
        game.Tap(nameof(ChestUnLockPanel.ReduceTimeOnClick));
        long start = Slot(0).chestData.StartOpenTimeStamp;
        // Declining must leave the start stamp as it was, since the time left is counted from it.
        game.AnswerPrompt(confirm: false);
        game.Tap(Slot(0));
        Assert.Equal(start, Slot(0).chestData.StartOpenTimeStamp);

        game.Tap(nameof(ChestUnLockPanel.ReduceTimeOnClick));
        game.AnswerPrompt();
        game.Run(2);
        Assert.Equal("2h 29m", Slot(0).timeText.Text.Trim());

        game.Tap(Slot(0));
        game.Run(0.5f);
        game.Tap(nameof(ChestUnLockPanel.OpenTimingOnClick));
        game.Run(0.2f);
        Assert.Equal(ChestData.Instance.GetDropObjNum(ChestType.Golden), OpenChestPanel.Instance.itemList.Count);
        PlayerDataParam stored = game.StoredProfile();
        // The 149 minutes left cost 149 / 8 = 18.6, so 19 gems. The upgrade and the hurrying took
        // none.
        Assert.Equal(
            (100 - 19, ChestState.Empty, ChestDataParam.NoneOpening),
            (stored.PlayerInfo.Gem, stored.ChestData.chestObjList[0].ChestState, stored.ChestData.ChestOpeningIndex));
    }

    [Fact]
    public void ACountdownSurvivesARestartAndEndsInAReadyChest()
    {
        using TestGame game = WithChests(0, Locked(ChestType.Steel));
        game.Tap(Slot(0));
        game.Tap(nameof(ChestUnLockPanel.UnLockOnClick));
        game.Run(0.2f);
        // Nine minutes pass on the clock while the game is down. They count towards the wait but
        // do not use it up, so the chest is still opening after the restart.
        game.KillAndRestart(() => game.Clock.Advance(TimeSpan.FromMinutes(9)));
        game.EnterLobby();
        Assert.Equal(ChestState.Opening, Slot(0).chestData.ChestState);
        Assert.Equal([Slot(0).finishTime], ChestArea.Instance!.GetFinishDateTimeList());

        game.RunUntil(() => Slot(0).timeText.Text == "Open!", 60);
        game.Step();
        Assert.Equal(ChestState.CanGet, game.StoredProfile().ChestData.chestObjList[0].ChestState);
    }

    [Fact]
    public void ACopyOfTheClockThatRanAheadDoesNotFinishTheChest()
    {
        using TestGame game = WithChests(0, Opening(ChestType.Wood, secondsAgo: 100));
        // The chest began 100 seconds ago, and the clock now goes back by 60. After 25 more
        // seconds the clock makes it 65, while a copy kept from before would make it 125; the
        // chest must go by the 65.
        game.Clock.Advance(TimeSpan.FromMinutes(-1));
        game.Run(25);
        Assert.Equal(ChestState.Opening, Slot(0).chestData.ChestState);
        game.RunUntil(() => Slot(0).chestData.ChestState == ChestState.CanGet, 60);
    }

    [Fact]
    public void ALateTimeReplyDoesNotBringAnOpenedChestBack()
    {
        using TestGame game = WithChests(0, Opening(ChestType.Wood, secondsAgo: 100));
        game.Tap(Slot(0));
        // Holds back the reply with the time until the chest has been opened. Waiting for the hit
        // makes sure that the request is already at the server by then.
        RouteFault stall = game.Server.Controls.Stall("getTimeStamp");
        game.StalledWork = 1;
        game.RunUntil(() => Dialog.openTimingCostText.Text == "0" && Background.Count == 1, what: "the dialog asks for the time");
        game.AwaitArrival(() => stall.Hits == 1);

        // At a price of 0 the chest opens without gems. The reply let through next must not make
        // the emptied slot ready again.
        Dialog.OpenTimingOnClick();
        stall.Dispose();
        game.StalledWork = 0;
        game.Run(1);
        Assert.Equal(ChestState.Empty, Slot(0).chestData.ChestState);
    }

    [Fact]
    public void OpenNowWaitsForThisChestsPrice()
    {
        using TestGame game = WithChests(100, Opening(ChestType.Silver, secondsAgo: 0));
        // Both calls come without a step between them, before the dialog has worked out the price
        // for this chest, so no gems may go.
        Slot(0).OnClick();
        Dialog.OpenTimingOnClick();
        Assert.Equal((100, ChestState.Opening), (Player.Gem, Slot(0).chestData.ChestState));
    }

    [Fact]
    public void ADoubleClickOnUnlockSpendsNoGems()
    {
        using TestGame game = WithChests(100, Locked(ChestType.Silver));
        game.Tap(Slot(0));
        game.Tap(nameof(ChestUnLockPanel.UnLockOnClick));
        game.Run(0.2f);
        // This is the second tap of a double click, 0.2 seconds after the first. It must not buy,
        // although the price of 6 is shown and could be paid.
        game.Tap(nameof(ChestUnLockPanel.OpenTimingOnClick));
        Assert.Equal((100, "6"), (Player.Gem, Dialog.openTimingCostText.Text));
    }

    /// <summary>
    /// The price is rounded up to whole blocks of 480 seconds: 61 cost 1, 481 cost 2, 2400 cost
    /// exactly 5, and no time left costs nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(61, 1)]
    [InlineData(8 * 60 + 1, 2)]
    [InlineData(40 * 60, 5)]
    public void AGemBuysEightMinutes(int seconds, int gems) => Assert.Equal(gems, ChestUnLockPanel.PriceOf(seconds));

    /// <summary>
    /// The whole wait of a silver chest costs 6. With 5 gems nothing is paid and the tips panel
    /// comes up; with 6 the chest is opened, and slot 0 stays the one that is counting down.
    /// </summary>
    [Theory]
    [InlineData(5, 5, ChestState.UnOpen)]
    [InlineData(6, 0, ChestState.Empty)]
    public void WhileAnotherOpensAChestCostsItsWholeWait(int gems, int gemsLeft, ChestState state)
    {
        using TestGame game = WithChests(gems, Opening(ChestType.Golden, secondsAgo: 0), Locked(ChestType.Silver));
        game.Tap(Slot(1));
        game.Tap(nameof(ChestUnLockPanel.OpenOnClick));
        Assert.Equal((gemsLeft, state, 0), (Player.Gem, Slot(1).chestData.ChestState, Player.ChestOpeningIndex));
        Assert.Equal(
            state == ChestState.Empty ? PanelType.OpenChestPanel : PanelType.GoldGemTipsPanel, game.Lobby.curShowPanelType);
    }

    /// <summary>
    /// A price of 6 puts the silver wait at 48 minutes or less, so after 25 of them at most 23 are
    /// left for the video to cover.
    /// </summary>
    [Fact]
    public void AVideoThatUsesUpTheWaitOpensTheChestAlsoAfterABattle()
    {
        using TestGame game = WithChests(0, Opening(ChestType.Silver, secondsAgo: 25 * 60));
        new BattleSetup().Enter(game);
        PublicSceneObj.Instance!.LoadScene(SceneType.MainScene);
        game.Step();
        game.WaitForLobby();
        game.Tap(Slot(0));
        game.Tap(nameof(ChestUnLockPanel.ReduceTimeOnClick));
        game.AnswerPrompt();
        game.RunUntil(() => game.Lobby.curShowPanelType == PanelType.OpenChestPanel, 1);
        Assert.Equal(ChestState.Empty, Slot(0).chestData.ChestState);
    }

    [Fact]
    public void TheFirstEmptySlotPreviewsTheNextChestWithItsKeys()
    {
        using TestGame game = WithChests(0, Locked(ChestType.Wood));
        Assert.Equal([true, true, false, false], ChestArea.Instance!.boxItemList.Select(slot => slot.boxGO.Active));
        Assert.Equal(("chest_steel_body", 0.4f), (Slot(1).boxBody.Body.Name, Slot(1).boxBody.Body.Alpha));
        Assert.Equal([true, true, false], Slot(1).boxKeyArray.Select(key => key.Active));
        game.Tap(Slot(1));
        Assert.Equal(PanelType.MainPanel, game.Lobby.curShowPanelType);

        ChestArea.Instance.SetChestTimeUp(1);
        game.Tap(Slot(1));
        Assert.NotEmpty(OpenChestPanel.Instance.itemList);
    }

    [Fact]
    public void AfterAReconnectTheBarAndTheOpenDialogActOnTheNewRecords()
    {
        using TestGame game = WithChests(0, Locked(ChestType.Steel));
        game.Tap(Slot(0));
        game.StopServer();
        game.StartServer();
        // The new connection brings new record objects. A slot that kept its old one would act on
        // a record that the player's data no longer holds.
        Assert.Same(Player.GetChestData()[0], Slot(0).chestData);

        game.Tap(nameof(ChestUnLockPanel.UnLockOnClick));
        game.Run(0.5f);
        Assert.Equal("2", Dialog.openTimingCostText.Text);
    }

    private static ChestBoxItem Slot(int index) => ChestArea.Instance!.boxItemList[index];

    private static Func<ChestObjParam> Locked(ChestType type) =>
        () => new() { ChestType = type, ChestState = ChestState.UnOpen, StartOpenTimeStamp = ChestObjParam.Never };

    /// <summary>
    /// Returns a maker, so that the stamp is read from the clock when WithChests fills the profile
    /// and not when the test names the chest.
    /// </summary>
    private static Func<ChestObjParam> Opening(ChestType type, int secondsAgo) =>
        () => new() { ChestType = type, ChestState = ChestState.Opening, StartOpenTimeStamp = Clock.UnixSeconds - secondsAgo };

    private static TestGame WithChests(int gems, params Func<ChestObjParam>[] chests) => TestGame.InLobby(arrange: profile =>
    {
        profile.PlayerInfo.Gem = gems;
        List<ChestObjParam> slots = profile.ChestData.chestObjList;
        for (int i = 0; i < chests.Length; i++)
            slots[i] = chests[i]();
        // FindIndex gives -1 when no chest is opening.
        profile.ChestData.ChestOpeningIndex = slots.FindIndex(chest => chest.ChestState == ChestState.Opening);
    });
}
