/*
 * Measures what a frame costs before anything is sent to the graphics device. Measure fills a bare
 * game with swaying sprites, some of them also scaled by endless tweens, then repeatedly steps the
 * world and builds the draw list from it.
 */
namespace Brakk.Dev;

/// <summary>The engine alone: 2,000 moving sprites and 200 tweens, up to the finished draw list.</summary>
internal sealed class EngineBench : IBench
{
    private const int Sprites = 2000, Tweened = 200, Frames = 1500;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        using var window = GameWindow.Open();
        using var game = TestGame.Bare(new TestOptions { IsWatched = true });
        for (int i = 0; i < Sprites; i++)
        {
            // A grid of 50 columns and 40 rows, from x -612 to 613 and y -330 to 333. Two icons
            // alternate over seven orders.
            Sprite sprite = new Sprite(i % 2 == 0 ? "icon_gold" : "icon_gem").At(i % 50 * 25 - 612, i / 50 * 17 - 330).Ordered(i % 7);
            Scenes.Add(sprite.With(new Sway { Move = new Vector2(12), Tilt = 20, Phase = i * 0.01f }));
            if (i < Tweened)
                sprite.ScaleTo(0.7f, 0.5f).Loops(Tween.Forever, LoopType.Yoyo);
        }

        Action frame = () =>
        {
            game.World.Step(TestGame.FrameLength);
            window.Renderer.List.Build(game.World, 1);
        };
        Samples warmingUp = new(), samples = new();
        // The first 1500 frames warm the code up and are not reported; the next 1500 are.
        for (int i = 0; i < 2 * Frames; i++)
            (i < Frames ? warmingUp : samples).Take(frame);

        yield return ("engine_frame_ms", samples.Median);
        yield return ("engine_bytes_per_frame", samples.MeanBytes);
        yield return ("engine_draw_calls", window.Renderer.List.Batches.Length);
    }
}
