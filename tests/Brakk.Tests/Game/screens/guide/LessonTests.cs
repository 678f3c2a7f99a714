/*
 * Tests the tutorials of single screens, and how GuidePanel behaves when a step is missing from
 * the table or is left early. The lessons come from Lesson.All by their flag: Boot prepares the
 * game, Open goes to the screen, and a checking pupil plays until the profile marks the lesson as
 * done.
 */
namespace Brakk.Tests;

public sealed class LessonTests
{
    public static TheoryData<string> Flags => [.. Lesson.All.Select(lesson => lesson.Flag)];

    [Theory]
    [MemberData(nameof(Flags))]
    public void A_screens_tutorial_plays_once_and_presses_what_it_points_at(string flag)
    {
        Lesson lesson = Lesson.All.Single(candidate => candidate.Flag == flag);
        using TestGame game = lesson.Boot();
        Pupil pupil = GuideTargets.CheckingPupil(game);
        // Taken before the lesson opens, so that the gift's gain can be measured against it.
        PlayerInfoParam before = game.StoredProfile().PlayerInfo;
        lesson.Open(game);

        pupil.PlayUntil(() => lesson.IsDone(PlayerData.Instance.GuideData));

        Assert.Equal(lesson.Steps, pupil.Steps);
        Assert.True(HasTakenEffect(game, flag, before));
        Assert.True(lesson.IsDone(game.StoredProfile().GuideData));
        // A fresh start loads the stored flag; opening the screen again must then show no step.
        game.Restart();
        game.EnterLobby();
        lesson.Open(game);
        Assert.Equal(0, pupil.Step);
    }

    [Fact]
    public void The_shop_turns_to_the_free_gift_whichever_page_it_was_opened_on()
    {
        // Clearing the flag makes the lesson due, and the gem button then opens the shop by
        // another way than the lesson's own.
        using var game = TestGame.InLobby(arrange: profile => profile.GuideData.shopGiftGuide = false);
        game.Tap(nameof(MoneyInfoArea.AddGemOnClick));
        game.Run(1);

        GuideTargets.CheckingPupil(game).PlayUntil(() => PlayerData.Instance.GuideData.shopGiftGuide);
    }

    [Fact]
    public void A_step_is_typed_out_and_a_step_that_is_not_in_the_table_shows_nothing_and_frees_the_input()
    {
        using var game = TestGame.InLobby();
        GuidePanel guide = GuidePanel.Instance!;
        guide.ShowGuideBuyId(GuideStep.QuickGame);
        List<int> lengths = [];
        // The length is noted before each run of 0.05, so the readings fall at 0, 0.05 and 0.1:
        // one letter at first, then two more each time.
        for (int tick = 0; tick < 3; tick++, game.Run(0.05f))
            lengths.Add(guide.dialogText.Text.Length);
        game.Run(3);

        Assert.Equal([1, 3, 5], lengths);
        Assert.Equal(GuideTextData.Instance.GetGuideText(GuideStep.QuickGame), guide.dialogText.Text);
        Assert.Equal(GuideStep.QuickGame, game.StoredProfile().GuideData.guideId);
        Assert.True(game.Log.Contains("SendEvent Guide step-401"));

        // The table has no step 7. The graphics must stop at once, while the panel's closing and
        // the return of the input are checked a moment later.
        guide.SetDataById(7);
        Assert.DoesNotContain(guide.Owner.GetAll<Graphic>(), graphic => graphic.IsRunning);
        game.Run(0.2f);
        Assert.Equal((false, EventLayer.UI), (guide.Owner.Active, EventControl.Instance!.curEventLayer));
    }

    [Fact]
    public void A_missing_greeting_leaves_the_nickname_screen_usable()
    {
        using var game = TestGame.AtNickName();
        game.RunUntil(() => game.Visible<GuidePanel>().Any());
        // Replaces the greeting by a step that does not exist; the pupil must still get from the
        // nickname on to the gift.
        game.Visible<GuidePanel>().Single().SetDataById(7);

        new Pupil(game).PlayTo(GuideStep.Gift);
    }

    [Fact]
    public void A_step_that_is_left_at_once_loses_its_event()
    {
        using var game = TestGame.InLobby();
        GuidePanel.Instance!.ShowGuideBuyId(308);
        // Leaves step 308 after a very short time. The second that follows would let a late event
        // show itself in isGuiding.
        game.Step(3);
        GuidePanel.Instance.SetDataById(GuideStep.QuickGame);
        game.Run(1);

        Assert.False(PlayerHandle.Instance!.isGuiding);
    }

    /// <summary>
    /// Only the gift compares with the earlier profile. Lessons without an arm of their own must at
    /// least have given the input back to the topmost layer.
    /// </summary>
    private static bool HasTakenEffect(TestGame game, string flag, PlayerInfoParam before) => flag switch
    {
        nameof(GuideDataParam.skillPanelGuide) => game.StoredProfile().SkillData.ApplySkillId != 0,
        nameof(GuideDataParam.shopGiftGuide) => Wealth(game.StoredProfile().PlayerInfo) > Wealth(before),
        nameof(GuideDataParam.wantedGameGuide) => game.Lobby.curShowPanelType == PanelType.WantedGameFindingPanel,
        nameof(GuideDataParam.challengeGameEnterGuide) =>
            PlayerData.Instance.GameMode == GameMode.ChallengeGame && GameControl.Instance != null,
        _ => EventControl.Instance!.curEventLayer == game.Lobby.TopLayerType.InputLayer(),
    };

    /// <summary>
    /// Gold, gems and parts are added up, so a gift of whichever kind counts as a gain; each is
    /// widened first to keep the sum in long.
    /// </summary>
    private static long Wealth(PlayerInfoParam player) => (long)player.Gold + (long)player.Gem + (long)player.Part;
}
