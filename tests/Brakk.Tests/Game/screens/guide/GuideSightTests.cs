/*
 * Plays the first game and every lesson in two languages, and lets GuideSight look at each step
 * through the pupil's OnStep hook. A second test ties the steps of the courses, the guide's text
 * table and GuideSightTargets.Known together, so that no step goes unjudged.
 */
namespace Brakk.Tests;

public sealed class GuideSightTests
{
    private const string FirstGame = "first game";

    private static readonly int[] FirstSteps = [101, 201, 202, 303, 304, 305, 306, 306, 307, 308, 309, 310, 311, 312, 401, 501, 601];

    // The words differ in length from one language to another, and so do the texts that they must leave in sight.
    public static TheoryData<string, Language> Courses
    {
        get
        {
            // Each course gives two rows, one for each language; the first game is added by name
            // because it is not among Lesson.All.
            var courses = new TheoryData<string, Language>();
            foreach (string course in (string[])[FirstGame, .. Lesson.All.Select(lesson => lesson.Flag)])
            {
                courses.Add(course, Language.EN_GB);
                courses.Add(course, Language.ZH_CN);
            }

            return courses;
        }
    }

    [Theory]
    [MemberData(nameof(Courses))]
    public void Every_step_leaves_in_sight_what_it_speaks_of_and_what_it_asks_for(string course, Language language)
    {
        var options = new TestOptions { Language = language };
        using TestGame game = course == FirstGame ? Greeted(options) : LessonOf(course).Boot(options);
        // Faults are collected rather than asserted at once, so a single run reports those of the
        // whole course.
        List<string> faults = [];
        var pupil = new Pupil(game) { OnStep = step => faults.AddRange(GuideSight.Faults(game, step)) };
        if (course == FirstGame)
        {
            pupil.PlayUntil(() => PlayerData.Instance.GuideData.chestBoxGuide);
        }
        else
        {
            LessonOf(course).Open(game);
            pupil.PlayUntil(() => LessonOf(course).IsDone(PlayerData.Instance.GuideData));
        }

        // Checked before the faults: an empty list means little if steps were skipped.
        Assert.Equal(course == FirstGame ? FirstSteps : LessonOf(course).Steps, pupil.Steps);
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Fact]
    public void The_courses_judge_every_step_of_the_table()
    {
        using TestGame game = TestGame.Bare();
        // Distinct is needed because FirstSteps holds 306 twice, while the table has each id once.
        int[] judged = [.. FirstSteps.Concat(Lesson.All.SelectMany(lesson => lesson.Steps)).Distinct().Order()];

        Assert.Equal(GuideTextData.Instance.GetIDList().Select(int.Parse).Order(), judged);
        Assert.Equal(judged, GuideSightTargets.Known.Order());
    }

    private static Lesson LessonOf(string flag) => Lesson.All.Single(lesson => lesson.Flag == flag);

    private static TestGame Greeted(TestOptions options)
    {
        TestGame game = TestGame.AtNickName(options);
        game.RunUntil(() => game.Visible<GuidePanel>().Any());
        return game;
    }
}
