/*
 * Tests the book of skills: applying and upgrading a skill, turning pages by bookmark or swipe,
 * and showing newly won pieces. Open starts a game with the given gold and game level and goes to
 * the crew tab, and the caller disposes of that game. At game level 1 only the first page is
 * unlocked.
 */
namespace Brakk.Tests;

public sealed class SkillPanelTests
{
    private static SkillPanel Book => SkillPanel.Instance!;

    [Fact]
    public void ASkillIsAppliedAndUpgradedAlsoAfterAReconnect()
    {
        using TestGame game = Open(gold: 100);
        game.Reconnect();

        game.Tap(nameof(SkillItem.ApplyEffectOnClick));
        game.Tap(nameof(SkillItem.UpgradeSkillOnClick));
        // The first upgrade takes 30 gold and 5 of the 6 pieces. The second tap buys nothing, as 1
        // piece is left and the next level needs 6.
        game.Tap(nameof(SkillItem.UpgradeSkillOnClick));
        game.Run(1);

        PlayerDataParam stored = game.StoredProfile();
        Assert.Equal(
            (40102, 1, 70), (stored.SkillData.ApplySkillId, stored.SkillData.SkillList![0].SkillPieceNum, stored.PlayerInfo.Gold));
        Assert.All(["In use", "Lv 2", "1/6", "80 more hit points"], text => Assert.True(game.Shows(text), text));
        Label bonus = ConfigureArea.Instance!.propertyArea.addHp;
        Assert.Equal(("+80", 68f), (bonus.Text, bonus.Owner.X));
    }

    [Fact]
    public void TooLittleGoldBuysNothing()
    {
        using TestGame game = Open(gold: 29);

        // One gold short of the price of 30.
        game.Tap(nameof(SkillItem.UpgradeSkillOnClick));

        Assert.Equal((1, 29), (Book.skillItemList[0].skillLv, PlayerData.Instance.Gold));
    }

    [Fact]
    public void OnlyOneSkillIsInUse()
    {
        using TestGame game = Open(gold: 0, gameLevel: 3);
        game.Tap(nameof(SkillItem.ApplyEffectOnClick));

        game.Tap(Book.bookmarks[2]);
        // The page has to finish turning, so that the next tap meets the third skill's button and
        // not the first's.
        game.Run(0.5f);
        game.Tap(nameof(SkillItem.ApplyEffectOnClick));

        Assert.Equal(["Use", "Use", "In use"], Book.skillItemList.Take(3).Select(page => page.applyBtnText.Text));
        Assert.Equal("You earn 10% more gold.", Book.skillDesc.Text);
        Assert.Equal(Vector2.One, Vector2.Round(Book.dialogTran.LocalScale));
    }

    /// <summary>
    /// Five pages rest at quarters from 0 to 1. Halfway values go to the even page: 0.125 is 0.5
    /// pages and gives 0, 0.375 is 1.5 and gives 2. A value past the end, such as 1.3, gives the
    /// last page.
    /// </summary>
    [Theory]
    [InlineData(0.125f, 0)]
    [InlineData(0.375f, 2)]
    [InlineData(1.3f, 4)]
    public void ASwipeSnapsToTheNearestPage(float releasedAt, int page)
    {
        using TestGame game = Open(gold: 0);

        Book.scrollArea.Value = releasedAt;
        Book.OnRelease(Book.scrollArea);
        game.Run(0.5f);

        Assert.Equal(page / 4f, Book.scrollArea.Value);
        Assert.Equal(page > 0, Book.skillDesc.Text.EndsWith(" to unlock this tome."));
    }

    [Fact]
    public void WonPiecesShowAtOnceButNotOnALockedPage()
    {
        using TestGame game = Open(gold: 0);

        PlayerData.Instance.AddSkillPieceNum(1, 3);
        PlayerData.Instance.AddSkillPieceNum(4, 3);

        Assert.Equal(("9/5", ""), (Book.skillItemList[0].pieceNumText.Text, Book.skillItemList[3].pieceNumText.Text));
    }

    private static TestGame Open(int gold, int gameLevel = 1)
    {
        var game = TestGame.InLobby(arrange: profile =>
            (profile.PlayerInfo.Gold, profile.PlayerInfo.GameLevel) = (gold, gameLevel));
        game.Tap(nameof(FrameTabItemArea.TabCrewOnClick));
        game.Run(1);
        return game;
    }
}
