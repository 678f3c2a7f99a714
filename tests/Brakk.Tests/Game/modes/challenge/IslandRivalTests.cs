/*
 * Exercises the screen that shows an island's rival before a fight: loading and replacing the
 * profile, showing figures, and paying strength to attack. Each test begins on the open chart.
 * Several break the profile route or plant odd data, then check the strength, since a start that
 * was turned away must cost nothing.
 */
using System.Text.RegularExpressions;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class IslandRivalTests : IslandTestBase
{
    /// <summary>
    /// xUnit makes a new instance for each test, so the chart is opened afresh before each one.
    /// </summary>
    public IslandRivalTests() => Game.OpenChart();

    [Fact]
    public void ARivalOnTwoIslandsIsFoughtForTheOneThatWasOpened()
    {
        Island(3).islandData!.userId = Island(1).islandData!.userId;
        Game.TapIsland(1);
        Game.Tap(nameof(Rival.CloseOnClick));
        Game.TapIsland(3);
        // The same rival on the second island reuses the loaded profile, so the island can't be
        // told from the profile alone.
        Assert.Equal(1, Controls.TimesHandled("getPlayerServerDataByUserId"));

        // Exactly the price of island 3, so the fight may start and leaves 0.
        Player.Strength = 2;
        Game.Tap(nameof(Rival.StartChallengeOnClick));
        Assert.Equal((3, 0), (Data.islandData!.islandId, Player.Strength));
    }

    [Theory]
    [InlineData(SkillType.AddAP)]
    [InlineData(SkillType.AddHP)]
    public void TheRivalsFiguresAddWhatTheirSkillWillAddInTheFight(SkillType type)
    {
        Game.TapIsland(1);
        PlayerServerData rival = Rival.enemyServerData!;
        // The skill is planted after the profile has loaded, so the figures must be drawn again by
        // Init.
        rival.SkillData = new SkillParam { CurrentApplySkillEffect = type, ApplySkillId = BrakkIDTool.MakeSkillId((int)type, 20) };
        Rival.enemyInfo.Init(rival);
        Label figure = type == SkillType.AddAP ? Rival.enemyInfo.ap : Rival.enemyInfo.hp;
        // Colour tags may hold digits, which would otherwise be read as figures.
        string shown = Regex.Replace(figure.Text, "<[^>]*>", "");
        int[] parts = [.. Regex.Matches(shown, @"\d+").Select(match => int.Parse(match.Value))];
        // Expects two numbers, the base and a bonus above zero; their sum must equal what the ship
        // has in the fight.
        Assert.True(parts is [_, > 0], shown);

        Game.Tap(nameof(Rival.StartChallengeOnClick));
        Game.RunUntil(() => GameMainUIPanel.Instance?.enemyAP.curAP > 0);
        BrakkShip ship = Current<GameControl>.Required.enemyShip;
        int fought = type == SkillType.AddAP ? GameMainUIPanel.Instance!.enemyAP.curAP : ship.shipMaxHP;
        Assert.Equal(parts[0] + parts[1], fought);
    }

    [Fact]
    public void ALateProfileOfAnotherRivalIsNeitherShownNorFought()
    {
        using RouteFault lost = LoadFirstRivalButNotSecond();
        // Calls the handler directly, so its own check is tested whatever state the button is in.
        Rival.StartChallengeOnClick();
        Assert.Equal((true, 10), (Rival.waiting.Active, Player.Strength));
    }

    [Fact]
    public void TooLittleStrengthOpensTheTipAndCostsNothing()
    {
        // One less than island 3 costs.
        Player.Strength = 1;
        Game.TapIsland(3);
        Game.Tap(nameof(Rival.StartChallengeOnClick));
        Assert.Equal((PanelType.GoldGemTipsPanel, false, 1), (OnTop, Rival.Owner.Active, Player.Strength));
    }

    [Fact]
    public void ARivalWithoutAProfileIsReplacedButNotWithoutEnd()
    {
        // No profile exists for this id, so the game draws another rival and must write the new id
        // to the island as well.
        Island(1).islandData!.userId = "nobody";
        Game.TapIsland(1);
        Assert.Equal(Island(1).islandData!.userId, Rival.enemyServerData!.userId);
        Game.Tap(nameof(Rival.CloseOnClick));

        using RouteFault refusal = Controls.Refuse("getPlayerServerDataByUserId");
        Game.TapIsland(2);
        Game.Run(2);
        // With each request refused the search ends after four and leaves no rival.
        Assert.Equal((4, null), (refusal.Hits, Rival.enemyServerData));
    }

    [Fact]
    public void ARefusedChangeLeavesTheScreenUsable()
    {
        Game.TapIsland(1);
        using (Controls.Refuse("getRefreshRivalData"))
            WatchVideo(nameof(Rival.ChangeEnemyOnClick));
        Assert.False(WaitPanel.Instance!.IsShow());
        Game.Tap(nameof(Rival.StartChallengeOnClick));
        // Island 1 costs 1 of the 10 strength, so the fight did start after the refused change.
        Assert.Equal(9, Player.Strength);
    }

    [Fact]
    public void AnIslandWithoutAProductCannotBeAttacked()
    {
        IslandInfoData.Instance.Clear();
        Chart.ResetData();
        Game.TapIsland(1);
        // The button is off, and calling its handler anyway must not spend strength either.
        Rival.StartChallengeOnClick();
        Assert.Equal((false, false, 10), (Island(1).productObj.Active, Rival.startBtn.Active, Player.Strength));
    }

    // Frames stand still until the first reply is on its way, so it arrives when the second island is open.
    private RouteFault LoadFirstRivalButNotSecond()
    {
        Island(1).IslandOnClick();
#pragma warning disable RS0030 // The limit only guards against a hung server; the wait ends when the server has the request.
        Assert.True(SpinWait.SpinUntil(() => Controls.TimesHandled("getPlayerServerDataByUserId") == 1, TimeSpan.FromSeconds(30)));
#pragma warning restore RS0030
        // Set after the server has taken the first request, so the fault hits just the second
        // island's request. The caller disposes of it.
        RouteFault lost = Controls.LoseRequests("getPlayerServerDataByUserId");
        Rival.CloseOnClick();
        Island(2).IslandOnClick();

        // A later request's reply proves that the first has been delivered.
        bool isDelivered = false;
        // Accounts for the one request that will get no reply.
        Game.StalledWork = 1;
        UserInfoNetClient.Instance!.GetTimeStamp(_ => isDelivered = true);
        Game.RunUntil(() => isDelivered);
        return lost;
    }
}
