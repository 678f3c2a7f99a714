/*
 * Tests how won parts, gold and skill pieces reach the player through the chest view, the part
 * reward screen and the pop-up, and that they are neither lost nor paid twice when the game quits,
 * is killed or reconnects. Open and Offer put contents on a screen, Owned reads what the player
 * has, and followUps counts the callbacks that run once the screens are done. Parts and pieces of
 * an opened chest are owned at once, while its gold waits for Continue.
 */
using Brakk.Content;
using Brakk.Harness;

namespace Brakk.Tests;

/// <summary>The chest opening view, the part reward screen and the reward pop-up.</summary>
public sealed class RewardScreenTests : IDisposable
{
    private const int Hull = 110201, RareWeapon = 220101, Cargo = 310101, NoPart = 219999;

    /// <summary>
    /// xUnit makes a new instance for each test, so each has its own game and counts follow-ups
    /// from 0. Gold, the first skill's pieces and the pool start empty, so that Owned shows just
    /// what the test brought in.
    /// </summary>
    private readonly TestGame game = TestGame.InLobby(arrange: profile =>
    {
        profile.PlayerInfo.Gold = 0;
        profile.SkillData.SkillList![0].SkillPieceNum = 0;
        profile.BrakkPool = new BrakkPoolParam { Hull = [], Weapon = [], Item = [] };
    });

    private int followUps;

    /// <summary>
    /// Holds 250 gold and 7 pieces of skill 1. Each read makes a new roll, so a test that reads
    /// this twice handles two rolls of the same contents.
    /// </summary>
    private static ChestRoll Chest => new(ChestType.Steel, [Hull, RareWeapon, Cargo], 250, 1, 7);

    private static OpenChestPanel View => OpenChestPanel.Instance;

    /// <summary>Gold, pieces of the first skill, and the pool's ids.</summary>
    private static (int, int, string) Owned
    {
        get
        {
            PlayerData player = PlayerData.Instance;
            BrakkPoolParam pool = player.playerData.BrakkPool;
            // Ids come out by kind, hulls before weapons before items, whatever order they were
            // won in. AllThree is written in that order to match.
            IEnumerable<int> ids = pool.Hull!.Concat(pool.Weapon!).Concat(pool.Item!).Select(part => part.id);
            return (player.Gold, player.GetSkillParam(1).SkillPieceNum, string.Join(' ', ids));
        }
    }

    private static string AllThree => $"{Hull} {RareWeapon} {Cargo}";

    public void Dispose() => game.Dispose();

    [Fact]
    public void CardsTurnInOrderAndContinuePaysTheGold()
    {
        Open(Chest);
        Assert.Equal((0, 7, AllThree), Owned);
        Assert.Equal(
            ["13", $"-{ShipLoad.Shipped.WeightOf(RareWeapon).Cost}", "+3"], View.itemList.Select(card => card.spText.Text));
        Assert.Equal(3, game.Lobby.Owner.GetAll<BrakkObj>().Count(part => part.IsNew));

        // After 0.7 seconds two cards have turned. A click on the third does not turn it early,
        // and Continue appears only once it has turned as well, by 0.95 seconds.
        game.Run(0.7f);
        View.itemList[2].CardOnClick();
        Assert.Equal([true, true, false], View.itemList.Select(card => card.isOpenShow));
        Assert.Equal((false, PanelType.OpenChestPanel), (View.continueBtn.Active, game.Lobby.curShowPanelType));
        game.Run(0.25f);
        Assert.True(View.continueBtn.Active);

        game.Tap(nameof(OpenChestPanel.CloseOnClick));
        // The gold is owned as soon as Continue is tapped, before the pop-up that tells of it is
        // tapped away.
        Assert.Equal((250, 7, AllThree), Owned);
        TapThroughPopUp("250 Gold", "7 Ironwood Pages");

        game.KillAndRestart();
        game.EnterLobby();
        Assert.Equal((250, 7, AllThree), Owned);
    }

    [Fact]
    public void ATurnedCardTellsAboutItsPart()
    {
        Open(Chest);
        game.Run(2);
        game.Tap(View.itemList[1].face);
        Assert.Equal(PanelType.BrakkItemDesPanel, game.Lobby.curShowPanelType);
    }

    [Fact]
    public void TheNamesOfAChestShareTheSizeThatItsLongestNeeds()
    {
        BuildSetting.Instance.ChangeLanguage(Language.ZH_CN);
        Open(new ChestRoll(ChestType.Steel, [Hull, 310301, RareWeapon], 0, 1, 0));
        // With names of one length the cards would agree on a size without sharing it, so the
        // chest must hold names of different lengths.
        Assert.True(View.itemList.Select(card => card.face.Card.Name.Text.Length).Distinct().Count() > 1);
        Assert.All(View.itemList, card => Assert.Equal(PartTexts.NameSize("橡木螺旋桨"), card.face.Card.Name.FontSize));
    }

    [Fact]
    public void QuittingKeepsUnturnedCardsUnpaidGoldAndPartsWaitingOnAScreenNotYetShown()
    {
        // This screen is never shown and the chest's Continue is never tapped, yet both are
        // credited in full after the restart. Cargo is therefore owned twice, once from each.
        ComponentRewardPanel.Instance.SetIdList([Cargo], true, null);
        Open(Chest);
        game.Restart();
        game.EnterLobby();
        Assert.Equal((250, 7, $"{AllThree} {Cargo}"), Owned);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoldThatWaitsForContinueIsPaidOnceAfterAKillOrAReconnect(bool isKilled)
    {
        Open(Chest);
        game.Run(2);
        PlayerDataNetClient.Instance.SetPlayerInfo();
        game.Step(2);
        // When killed at once, the game still owes the 250 and pays it by the next start.
        // Otherwise Continue pays it after a reconnect, and the kill that follows must not lead to
        // a second payment, which would make 500.
        if (!isKilled)
        {
            game.Reconnect();
            game.Tap(nameof(OpenChestPanel.CloseOnClick));
            game.Step(2);
        }

        game.KillAndRestart();
        game.EnterLobby();
        Assert.Equal((250, 7, AllThree), Owned);
    }

    [Fact]
    public void ContentsThatWereCreditedAreOnlyShown()
    {
        Chest.Credit();
        // Everything is credited already, gold included, so the hull on the part screen is not
        // added a second time. Four taps lead through: Continue, one each for the gold and the
        // pieces in the pop-up, and one for the part.
        Chest.ShowCredited(() => ComponentRewardPanel.ShowCredited([Hull], () => followUps++));
        Assert.Equal((250, 7, AllThree), Owned);
        game.Tap(nameof(OpenChestPanel.CloseOnClick));
        game.Tap(nameof(RewardPanel.OnClick));
        game.Tap(nameof(RewardPanel.OnClick));
        game.Tap(ComponentRewardPanel.Instance.btnTransform);
        Assert.Equal(1, followUps);

        game.Restart();
        game.EnterLobby();
        Assert.Equal((250, 7, AllThree), Owned);
    }

    [Fact]
    public void AnEmptyChestAndAnEmptyListLeadStraightOn()
    {
        Open(new ChestRoll(ChestType.Wood, [], 0, 1, 0));
        game.Tap(nameof(OpenChestPanel.CloseOnClick));
        Assert.Equal(1, followUps);

        Offer([]);
        // Offer sets its callback only after Show, so the second follow-up relies on the empty
        // screen closing during these steps and not inside Show.
        game.Step(2);
        Assert.Equal((2, PanelType.MainPanel), (followUps, game.Lobby.curShowPanelType));
    }

    [Fact]
    public void AnIdOfNoPartIsSkipped()
    {
        game.Log.ExpectError($"id : {NoPart}");
        Open(new ChestRoll(ChestType.Wood, [Hull, NoPart], 0, 1, 0));
        game.Tap(nameof(OpenChestPanel.CloseOnClick));

        // The list is kept in a variable to show that the screen takes the ids out of the caller's
        // own list. After the first tap RareWeapon has been added and after the second Cargo too,
        // so NoPart costs no tap.
        List<int> ids = [RareWeapon, NoPart, Cargo];
        Offer(ids);
        game.Tap(ComponentRewardPanel.Instance.btnTransform);
        Assert.Equal((0, 0, $"{Hull} {RareWeapon}"), Owned);
        game.Tap(ComponentRewardPanel.Instance.btnTransform);
        Assert.Equal(((0, 0, AllThree), 2), (Owned, followUps));
        Assert.Empty(ids);
    }

    [Fact]
    public void FindsCountTowardsTheirMissions()
    {
        // Mission ids run from 1 to DataRow, and First throws if no mission has the type.
        int MissionOf(MissionCheckControl.MissionType type) =>
            Enumerable.Range(1, MissionData.Instance.DataRow).First(id => MissionData.Instance.GetType(id) == type);
        PlayerData.Instance.missionIdList =
            [MissionOf(MissionCheckControl.MissionType.GetWeapon), MissionOf(MissionCheckControl.MissionType.GetRareWeapon)];
        PlayerData.Instance.missionCountList = [0, 0];
        // Two of the parts are weapons and one of those is rare, which gives 2 and 1; the hull
        // counts for neither.
        Open(Chest with { Parts = [RareWeapon, 210101, Hull] });
        Assert.Equal([2, 1], PlayerData.Instance.missionCountList);
    }

    [Fact]
    public void AFollowUpMayOpenThePopUpAgainWithOneOfItsOwn()
    {
        // The follow-up presents new rewards while the first pop-up is finishing, so the panel
        // must not clear or hide itself after calling back.
        RewardPanel.Present([new(RewardType.Gem, 50)], () => RewardPanel.Present([new(RewardType.Gold, 5)], () => followUps++));
        TapThroughPopUp("50 Gems", "5 Gold");
    }

    [Fact]
    public void AWideChestComesToRestOnWholeCardsAndShowsWhereMoreLies()
    {
        // Eight columns, the last of them half full: wider than the window by two.
        Open(new ChestRoll(ChestType.Giant, [.. Enumerable.Repeat(Cargo, 15)], 0, 1, 0));
        AtRest(back: false, next: true);
        game.RunUntil(() => View.continueBtn.Active);
        AtRest(back: true, next: false);

        // Six of the eight columns fit, so the strip can rest 0, 1 or 2 columns along. It goes
        // from 2 to 1 here, is at 1 again after the short drag, at 0 after the long one and at 1
        // after the wheel.
        game.Tap(nameof(ColumnStrip.BackOnClick));
        AtRest(back: true, next: true);
        game.Drag(new Vector2(0, 100), new Vector2(-60, 100));
        AtRest(back: true, next: true);
        game.Drag(new Vector2(0, 100), new Vector2(400, 100));
        AtRest(back: false, next: true);
        game.Wheel(new Vector2(0, 100), 1);
        AtRest(back: true, next: true);

        void AtRest(bool back, bool next)
        {
            game.Run(1);
            float half = View.scrollArea.VisibleLength / 2, reach = View.xLen / 2;
            // A card is cut when its centre is less than half its width from the window's edge.
            // With half a window of 300 and half a card of 50, centres from 251 to 349 count; the
            // margin of 1 spares cards that just touch the edge.
            float[] cut = [.. View.itemList.Select(card => Math.Abs(card.Owner.Position.X)).Where(x => x > half - reach + 1 && x < half + reach - 1)];
            Assert.Empty(cut);
            Assert.Equal((back, next), (View.strip.Back.Owner.Active, View.strip.Next.Owner.Active));
        }
    }

    private void Open(ChestRoll roll)
    {
        View.InitData(roll);
        game.Lobby.Show(PanelType.OpenChestPanel);
        View.callback = () => followUps++;
    }

    private void Offer(List<int> ids)
    {
        ComponentRewardPanel.Instance.SetIdList(ids, true, "");
        game.Lobby.Show(PanelType.ComponentRewardPanel);
        ComponentRewardPanel.Instance.closeCallBack = () => followUps++;
    }

    private void TapThroughPopUp(params string[] rewards)
    {
        foreach (string reward in rewards)
        {
            // The follow-up must not have run before the last tap, so this suits only tests whose
            // count is still 0.
            Assert.Equal((reward, 0), ($"{RewardPanel.Instance.countText.Text} {RewardPanel.Instance.descText.Text}", followUps));
            game.Tap(nameof(RewardPanel.OnClick));
        }

        Assert.Equal((1, PanelType.MainPanel), (followUps, game.Lobby.curShowPanelType));
    }
}
