/*
 * Plays fifty battles in one process and reports how much memory it holds at the end and how far
 * that grew. PlayUntil drives the world until a condition holds, and PlayFor builds on it to pass
 * a stretch of game time. Each round goes from the lobby into a battle, to its end screen and
 * back.
 */
namespace Brakk.Dev;

/// <summary>Fifty quick games from the lobby and back, with every tenth frame drawn.</summary>
internal sealed class MemoryBench : IBench
{
    public IEnumerable<(string Name, double Value)> Measure()
    {
        Assets.PrepareInBackground();
        using var window = GameWindow.Open();
        using var game = TestGame.Veteran(Workloads.Watched);
        // The drawing sits inside the condition, so it happens when RunUntil asks whether to stop.
        void PlayUntil(Func<bool> isDone) => game.RunUntil(
            () =>
            {
                if (Time.Frame % 10 == 0)
                {
                    window.Render(game.World, window.Box);
                    window.GraphicsDevice.Present();
                }

                return isDone();
            },
            120);
        void PlayFor(float seconds)
        {
            double end = Time.Now + seconds;
            PlayUntil(() => Time.Now >= end);
        }

        double early = 0;
        for (int battle = 1; battle <= 50; battle++)
        {
            MainPanel.Instance!.QuickGameOnClick();
            game.Tap(nameof(GameMainUIPanel.StartBrakkOnClick));
            PlayUntil(() => GameControl.Instance!.isShowGameEnd);
            PlayFor(4);
            PublicSceneObj.Instance!.LoadScene(SceneType.MainScene);
            PlayFor(1);
            // Growth is counted from the tenth battle, which leaves out what the first ones load.
            // From 300 MB then to 330 MB at the end is 10 percent.
            if (battle == 10)
                early = Environment.WorkingSet;
        }

        yield return ("rss_mb", Environment.WorkingSet / 1024d / 1024);
        yield return ("rss_growth_percent", (Environment.WorkingSet / early - 1) * 100);
    }
}
