/*
 * Plays the heaviest fight to its end several times and splits the cost of a frame. For each
 * frame, think steps the world and builds the draw list, draw submits and presents it, and
 * BareSpriteBatch draws the same list again as the floor. That order matters, since both drawings
 * use the list that think has just built.
 */
namespace Brakk.Dev;

/// <summary>The heaviest fight in the window, three times over and with no warming up.</summary>
internal sealed class FightBench : IBench
{
    private const int Fights = 3;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        Assets.Art.Prepare();
        using var window = GameWindow.Open();
        using var game = TestGame.Veteran(Workloads.Watched);
        using var bare = new BareSpriteBatch(window);
        Samples logic = new(), frames = new(), drawing = new(), floor = new(), calls = new();
        Action think = () =>
        {
            game.World.Step(TestGame.FrameLength);
            window.Renderer.List.Build(game.World, 1);
        };
        Action draw = () =>
        {
            window.Renderer.Submit(window.Box);
            window.GraphicsDevice.Present();
        };

        for (int fight = 0; fight < Fights; fight++)
        {
            GameControl battle = Workloads.HeaviestFight.Enter(game);
            // A second's worth or not, these 60 frames before the start button is tapped are
            // played without being timed.
            for (int frame = 0; frame < 60; frame++)
                think();
            game.Tap(nameof(GameMainUIPanel.StartBrakkOnClick));
            while (!battle.isGameEnd)
            {
                // The floor is timed apart from this sum, so it adds nothing to the frame.
                frames.Add(logic.Take(think) + drawing.Take(draw));
                calls.Add(window.Renderer.List.Batches.Length);
                floor.Take(bare.Draw);
            }
        }

        yield return ("logic_p99_ms", logic.Percentile(99));
        yield return ("frame_p50_ms", frames.Median);
        yield return ("frame_p99_ms", frames.Percentile(99));
        yield return ("frame_vs_floor", frames.Median / floor.Median);
        // Samples.Add records no bytes, so frames has none to report. Logic and drawing have one
        // sample each per frame, which lets their means be added.
        yield return ("battle_bytes_per_frame", logic.MeanBytes + drawing.MeanBytes);
        yield return ("battle_draw_calls", calls.Median);
    }
}
