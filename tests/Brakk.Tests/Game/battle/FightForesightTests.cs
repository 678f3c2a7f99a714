/*
 * Checks that a fight shows no picture that was not already drawn at the versus card. A DrawList
 * takes the place of a screen and builds the world after every frame, so its atlas counts each
 * picture drawn. The count is taken before the start button is tapped and compared when the game
 * has ended.
 */
using static Brakk.Harness.Duel;

namespace Brakk.Tests;

public sealed class FightForesightTests : IDisposable
{
    private const int Flagship = 140301;
    private readonly TestGame game = TestGame.Bare(new TestOptions { IsWatched = true });
    private readonly DrawList screen = new(new NoTextures());

    public FightForesightTests() => game.World.FrameEnded += () => screen.Build(game.World, 1);

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_versus_card_draws_all_that_the_first_fight_shows_before_the_fight_starts()
    {
        // Sturdy flagships that shoot every kind of shell and last until the navy comes, in the last arena, in eruption.
        static PlayerServerData Sturdy(PlayerServerData player)
        {
            player.BrakkConfigure!.Hull!.lv = 25;
            return player;
        }

        GameControl battle = new BattleSetup
        {
            Own = Sturdy(Ship(Flagship, 241001, 240901, 240201, 240601, 340801, 340701)),
            Enemies = [Sturdy(Ship(Flagship, 240401, 240901, 240201, 231001, 340801, 340701))],
            Level = 7,
            Weather = WeatherState.VolcanoEruption,
        }.Enter(game);
        // Counting before Foresight is clear would leave some pictures to be drawn later and
        // charged to the fight.
        game.RunUntil(() => Foresight.IsClear);
        int drawn = screen.Atlas.PicturesDrawn;

        game.Tap(nameof(GameMainUIPanel.StartBrakkOnClick));
        game.RunUntil(() => battle.isGameEnd, seconds: 60);

        // A fight that ended before the navy came would leave the navy's pictures unchecked.
        Assert.True(GameMainUIPanel.Instance.isStartNavyKill);
        Assert.Equal(drawn, screen.Atlas.PicturesDrawn);
    }
}
