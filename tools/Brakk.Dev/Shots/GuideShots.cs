/*
 * Plays the guide with a Pupil and takes a picture at each step it reports. The first game starts
 * at the nickname and runs until chestBoxGuide is set; each Lesson then boots a game of its own
 * and plays until its own check says it is done.
 */
namespace Brakk.Dev;

internal sealed class GuideShots : IShots
{
    private const float TypingSeconds = 2.6f;
    private const int TypicalStep = 202;

    public void Take(Studio studio)
    {
        FirstGame(studio);
        foreach (Lesson lesson in Lesson.All)
        {
            using TestGame game = lesson.Boot(studio.Options);
            lesson.Open(game);
            Photographing(game, studio).PlayUntil(() => lesson.IsDone(PlayerData.Instance.GuideData));
        }
    }

    private static void FirstGame(Studio studio)
    {
        using var game = TestGame.AtNickName(studio.Options);
        game.RunUntil(() => game.Visible<GuidePanel>().Any());
        Photographing(game, studio).PlayUntil(() => PlayerData.Instance.GuideData.chestBoxGuide);
    }

    private static Pupil Photographing(TestGame game, Studio studio) => new(game)
    {
        OnStep = step =>
        {
            game.Run(TypingSeconds);
            // Step 202 gets the plain panel name, and the others add their number, as in
            // GuidePanel-203.
            studio.Snap(game, step == TypicalStep ? nameof(GuidePanel) : $"{nameof(GuidePanel)}-{step}");
        },
    };
}
