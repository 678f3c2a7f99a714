/*
 * Measures the lobby twice in one game: first standing still, then while scenes change. The local
 * Play runs the same timed frame (step, render, present) into whichever Samples it is given, so
 * that resting and travelling frames stay apart.
 */
namespace Brakk.Dev;

/// <summary>The lobby of a player with 900 pooled parts: at rest, and on the way to a battle and back.</summary>
internal sealed class LobbyBench : IBench
{
    private const int Trips = 3;

    public IEnumerable<(string Name, double Value)> Measure()
    {
        Assets.Art.Prepare();
        using var window = GameWindow.Open();
        using var game = TestGame.Veteran(Workloads.Watched, Workloads.FillPool);
        Action frame = () =>
        {
            game.World.Step(TestGame.FrameLength);
            window.Render(game.World, window.Box);
            window.GraphicsDevice.Present();
        };
        Samples Play(int frames, Samples samples)
        {
            for (int i = 0; i < frames; i++)
                samples.Take(frame);
            return samples;
        }

        // These 240 frames go into samples that are dropped, so the lobby's first moments don't
        // count as rest.
        Play(240, new Samples());
        Samples idle = Play(600, new Samples());
        yield return ("lobby_bytes_per_frame", idle.MeanBytes);
        yield return ("lobby_frame_ms", idle.Median);
        yield return ("lobby_draw_calls", window.Renderer.List.Batches.Length);

        var travelling = new Samples();
        for (int trip = 0; trip < Trips; trip++)
        {
            MainPanel.Instance!.QuickGameOnClick();
            // The frames until the battle exists are timed too, as the change of scene may fall in
            // them.
            while (GameControl.Instance == null)
                Play(1, travelling);
            Play(30, travelling);
            PublicSceneObj.Instance!.LoadScene(SceneType.MainScene);
            Play(30, travelling);
        }

        // The hundredth percentile is the slowest single frame of the three trips, not their total
        // time.
        yield return ("scene_change_ms", travelling.Percentile(100));
    }
}
