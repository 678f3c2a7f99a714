/*
 * Times the logic and the drawing of one crowded battle separately. BattleSetup puts the ships
 * into a bare game, then each of 480 rounds steps the world by one frame and photographs it, and
 * the two Samples supply the medians and the slow end.
 */
using static Brakk.Harness.Duel;

namespace Brakk.Dev;

/// <summary>The busiest fight: three guns a side in a thunderstorm, played, drawn and read back at 1280 × 720.</summary>
internal sealed class ArenaBench : IBench
{
    private const int Frames = 480;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var window = GameWindow.Open();
        using var game = TestGame.Bare(new TestOptions { IsWatched = true });
        new BattleSetup
        {
            Level = Seascape.Count,
            Weather = WeatherState.Thunder,
            Own = Ship(140301, 241001, 240501, 240201),
            Enemies = [Ship(140201, 240701, 240901, 240801)],
        }.Fight(game);

        var box = new Letterbox((int)Screen.Width, (int)Screen.Height);
        Samples playing = new(), drawing = new();
        // One picture is taken and thrown away first, so that the costs of the first drawing stay
        // out of the samples.
        window.Photograph(game.World, box).Dispose();
        for (int i = 0; i < Frames; i++)
        {
            playing.Take(() => game.World.Step(TestGame.FrameLength));
            drawing.Take(() => window.Photograph(game.World, box).Dispose());
        }

        yield return ("arena_play_ms", playing.Median);
        yield return ("arena_draw_ms", drawing.Median);
        yield return ("arena_draw_p99_ms", drawing.Percentile(99));
    }
}
