/*
 * Checks how the navy's two fleets are called, which ship they sink and when they stop. The
 * constructor starts a fight and halts both ships, so PlaceShips alone decides where they are.
 * Tests then call the fleets through the panel, its timer or a buoy, and read their positions and
 * warnings from LimitArea.
 */
using static Brakk.Harness.Duel;
using static Brakk.Tests.PartIds;

namespace Brakk.Tests;

public sealed class NavyTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly GameControl battle;
    private readonly LimitArea area;

    /// <summary>The first of two fights, with ships that stay where they are put.</summary>
    public NavyTests()
    {
        battle = new BattleSetup { Mode = GameMode.WantedGame, Enemies = [Ship(Sloop), Ship(Sloop)] }.Fight(game);
        area = LimitArea.Instance;
        battle.playerShip.ShipStopMove();
        battle.enemyShip.ShipStopMove();
    }

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData(-100, false)]
    [InlineData(100, true)]
    public void TheFleetsSinkTheShipThatIsFarthestOutAndThenHalt(float drift, bool playerWins)
    {
        PlaceShips(-300, 500);
        GameMainUIPanel.Instance.StartNavyMove();
        game.Run(0.9f);
        // The fleets start 1000 outside the ships' places at the call: -300 - 1000 and 500 + 1000.
        // After 0.9 seconds they have not yet moved.
        Assert.Equal((-1300, 1500), (area.leftNavy.Owner.X, area.rightNavy.Owner.X));

        // The ships shift after the fleets are placed. A drift of 100 puts the enemy 900 from the
        // right fleet and the player 1100 from the left one, so the enemy is reached first.
        PlaceShips(-300 + drift, 500 + drift);
        game.RunUntil(() => !battle.IsFighting, 11);
        float haltedAt = area.leftNavy.Owner.X;
        game.Run(0.9f);
        Assert.Equal((playerWins, !playerWins), (battle.enemyShip.isDead, battle.playerShip.isDead));
        Assert.Equal(haltedAt, area.leftNavy.Owner.X);

        game.Run(0.2f);
        Assert.False(area.leftNavy.Owner.Active || area.rightNavy.Owner.Active);
        Assert.True(area.leftWarn.Owner.Active && area.rightWarn.Owner.Active);
    }

    [Fact]
    public void AFleetsRayPassesOverTheOtherSidesShipButItsHullDoesNot()
    {
        PlaceShips(-300, 300);
        GameMainUIPanel.Instance.StartNavyMove();

        // The ships trade sides. The left fleet waits at -1300, so the enemy at -840 is in the way
        // of its ray and at -1000 touches its hull.
        PlaceShips(300, -840);
        game.Run(0.3f);
        Assert.True(battle.IsFighting);

        PlaceShips(300, -1000);
        game.Run(0.3f);
        Assert.True(battle.enemyShip.isDead);
    }

    [Fact]
    public void ABuoyCallsTheFleetsAtOnceAndTheTimerDoesNotCallThemAgain()
    {
        PlaceShips(-LimitAreaTemplate.BuoyX + 100, -500);
        game.Run(0.1f);
        Assert.True(area.rightNavy.Owner.Active);
        Assert.False(area.leftWarn.Owner.Active || area.rightWarn.Owner.Active);

        game.Run(1.2f);
        float reached = area.leftNavy.Owner.X;
        GameMainUIPanel.Instance.time = 4;
        game.Run(0.1f);
        // A second call would put the fleet back at its starting place, so getting past the
        // earlier point shows that none was made.
        Assert.True(area.leftNavy.Owner.X > reached);
    }

    [Fact]
    public void NeitherTimerNorBuoyCallsTheFleetsAfterADeath()
    {
        GameMainUIPanel.Instance.time = 5.1f;
        // The death has to come before the buoy is reached and before the timer runs on, as either
        // would otherwise call the fleets.
        battle.enemyShip.DestroyShip();
        battle.playerShip.Owner.X = -LimitAreaTemplate.BuoyX;
        game.Run(0.9f);

        Assert.False(area.leftNavy.Owner.Active || CameraControl.Instance.isStartNavyCamera);
    }

    private void PlaceShips(float player, float enemy) => (battle.playerShip.Owner.X, battle.enemyShip.Owner.X) = (player, enemy);
}
