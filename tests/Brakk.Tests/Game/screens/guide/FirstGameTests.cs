/*
 * Plays the first tutorial against a test game and server, from the nickname entry to the first
 * opened chest, and breaks it off midway by a restart, a lost connection or a login elsewhere.
 * Greeted waits for the guide panel, and a Pupil then follows the steps and records them in Steps.
 * Most of the tests end in Finish, which plays on until the chest flag is set and then looks at
 * the profile that the server has stored.
 */
namespace Brakk.Tests;

public sealed class FirstGameTests
{
    /// <summary>
    /// The steps in the order they must be recorded. 306 stands twice because two weapons are
    /// dragged aboard, one drag for each; 308 brings the single item.
    /// </summary>
    private static readonly int[] Chain =
        [101, 201, 202, 303, 304, 305, 306, 306, 307, 308, 309, 310, 311, 312, 401, 501, 601];

    /// <summary>
    /// Looked up anew at each use, and usable only while ConfigureArea has an instance with a hull
    /// selected.
    /// </summary>
    private static BrakkHull Ship => ConfigureArea.Instance!.curSelectHull!;

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_finger_leads_from_the_nickname_to_the_first_chest(bool wins)
    {
        using TestGame game = Greeted();
        Pupil pupil = GuideTargets.CheckingPupil(game);
        pupil.Obey();
        game.Tap(game.Visible<TextEntry>().Single());
        game.Type("Bonny");
        pupil.PlayTo(GuideStep.StartBattle);
        pupil.Obey();
        // One hit point left makes the fight a defeat. It is set once the start step has been
        // obeyed, and the chain of steps afterwards must be the same as for a victory.
        if (!wins)
            GameControl.Instance!.playerShip.shipHp = 1;
        game.RunUntil(() => GameControl.Instance!.isGameEnd, 60);
        Assert.Equal(wins, GameControl.Instance!.isWin);

        pupil.PlayTo(GuideStep.OpenChest);
        Assert.Equal([PanelType.MainPanel, PanelType.FramePanel], game.Lobby.panelStack);
        Finish(game, pupil);

        Assert.Equal(Chain, pupil.Steps);
        PlayerDataParam stored = game.StoredProfile();
        Assert.Equal("Bonny", stored.PlayerInfo.nickName);
        // An angle strictly between zero and the default shows that the aiming step turned a
        // weapon and that the turn was stored.
        Assert.Contains(stored.BrakkConfigure1.Weapon!, weapon => weapon.objRotate is > 0 and < BrakkObjParam.DefaultRotation);
        game.Restart();
        game.EnterLobby();
        Assert.Equal(0, pupil.Step);
    }

    /// <summary>
    /// Moves count the entries of Chain, and a restart may lead back to an earlier step. After 6
    /// moves the last entry is 305, yet play resumes at 202; after 8 both drags of 306 are done and
    /// it resumes at 307.
    /// </summary>
    [Theory]
    [InlineData(1, 201)]
    [InlineData(2, 202)]
    [InlineData(5, 202)]
    [InlineData(6, 202)]
    [InlineData(7, 306)]
    [InlineData(8, 307)]
    [InlineData(9, 307)]
    [InlineData(10, 309)]
    [InlineData(11, 309)]
    [InlineData(12, 309)]
    [InlineData(13, 401)]
    [InlineData(14, 401)]
    [InlineData(15, 601)]
    [InlineData(16, 601)]
    public void A_player_who_quits_after_any_move_resumes_and_finishes(int moves, int resumesAt)
    {
        using TestGame game = Greeted();
        var pupil = new Pupil(game);
        // Step is 0 while no step is on show, so the second condition stops the play only when the
        // next step has appeared.
        pupil.PlayUntil(() => pupil.Steps.Count == moves && pupil.Step != 0);

        game.Restart();
        game.EnterLobby();

        Assert.Equal(resumesAt, pupil.Step);
        Finish(game, GuideTargets.CheckingPupil(game));
    }

    [Theory]
    [InlineData(7)]
    [InlineData(11)]
    [InlineData(15)]
    public void A_lost_connection_strands_nobody(int moves)
    {
        using TestGame game = Greeted();
        var pupil = new Pupil(game);
        pupil.PlayUntil(() => pupil.Steps.Count == moves && pupil.Step != 0);

        // The game itself is not restarted, so the same pupil must be able to go on from where the
        // cut fell: after 306, 309 or 401.
        game.StopServer();
        game.StartServer();

        Finish(game, pupil);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(11)]
    public void A_captain_who_logs_in_elsewhere_mid_lesson_can_play_here_again_and_go_on(int moves)
    {
        using TestGame game = Greeted();
        var pupil = new Pupil(game);
        pupil.PlayUntil(() => pupil.Steps.Count == moves && pupil.Step != 0);

        // The second login stays open until this game has taken the player back; only then does
        // the using block end it.
        using (new ServerCaller(game.Server).LogIn(NetworkClient.Instance.uid))
        {
            game.AwaitArrival(() => NetworkClient.Instance.IsPlayingElsewhere);
            game.RunUntil(() => game.Shows(LocalizationData.Instance.GetText("Elsewhere_Title")));
            // The question appears on either of two panels, so the button is chosen by the one
            // that is shown.
            game.Tap(ReConnectPanel.Instance is { IsShown: true }
                ? nameof(ReConnectPanel.PlayHereOnClick)
                : nameof(LoadingPanel.PlayHereOnClick));
            game.RunUntil(() => NetworkClient.Instance.isConnect);
        }

        Finish(game, pupil);
    }

    [Theory]
    [InlineData(202)]
    [InlineData(306)]
    [InlineData(308)]
    public void Parts_that_are_aboard_already_are_not_asked_for_again(int savedStep)
    {
        using TestGame game = Greeted();
        new Pupil(game).PlayTo(GuideStep.PickCannon);
        // Winds the saved step back while the weapons and the item stay mounted, then sends it to
        // the server so that the restart loads it.
        PlayerData.Instance.GuideData.guideId = savedStep;
        PlayerDataNetClient.Instance.SetGuideData();
        game.Restart();
        game.EnterLobby();
        var pupil = new Pupil(game);

        pupil.PlayTo(GuideStep.PickCannon);

        Assert.Empty(pupil.Steps.Intersect([306, 308]));
        Assert.False(PlayerHandle.Instance!.isGuiding);
        Finish(game, pupil);
    }

    [Fact]
    public void A_name_entered_during_the_greeting_leads_on()
    {
        using TestGame game = Greeted();
        game.Run(0.5f);
        // Enter is pressed with nothing typed, while the greeting is still running.
        game.Press(Key.Enter);
        game.RunUntil(() => !game.Visible<NickNameInput>().Any());

        new Pupil(game).PlayTo(GuideStep.OpenWorkshop);
    }

    [Fact]
    public void Stray_taps_and_drags_leave_the_mounting_as_it_was()
    {
        using TestGame game = Greeted();
        var pupil = new Pupil(game);
        pupil.PlayTo(GuideStep.MountWeapons);
        DragHint hint = game.Visible<DragHint>().Single();
        // Mounts the first of the two weapons; the step stays at 306 for the second, which is the
        // state that the stray input must not change.
        pupil.Obey();
        game.Run(1);

        // The buttons are copied to an array first, since a tap may change which ones are visible.
        foreach (Button button in game.Visible<Button>().ToArray())
            game.Tap(button.Touchable.Centre);
        // Three kinds of wrong drag follow: the mounted weapon back to the shelf, the hinted drag
        // reversed, and the right part dropped beside its slot.
        game.Drag(Ship.Weapons.Single().Owner.Position.AsVector2(), hint.From);
        game.Drag(hint.To, hint.From);
        foreach (Vector2 beside in (Vector2[])[new(480, 40), new(-400, 100), new(-590, 0)])
        {
            game.Drag(hint.From, beside);
            game.Run(1);
        }

        Assert.Equal((306, 1, PanelType.ConfigurePanel), (pupil.Step, Ship.WeaponCount, game.Lobby.curShowPanelType));
        Assert.False(RotateObjHandler.Instance!.isRotateState);
        pupil.PlayTo(GuideStep.QuickGame);
    }

    private static TestGame Greeted()
    {
        var game = TestGame.AtNickName(new TestOptions { ShowsOffers = true });
        game.RunUntil(() => game.Visible<GuidePanel>().Any());
        return game;
    }

    private static void Finish(TestGame game, Pupil pupil)
    {
        // The flag is set while the chest panel is still open, so the panel is checked and closed
        // before the stored profile is read.
        pupil.PlayUntil(() => PlayerData.Instance.GuideData.chestBoxGuide);
        Assert.Equal((PanelType.OpenChestPanel, 0), (game.Lobby.curShowPanelType, pupil.Step));
        game.Tap(nameof(OpenChestPanel.CloseOnClick));
        PlayerDataParam stored = game.StoredProfile();
        Assert.True(stored.GuideData is { mainPanelFirstGuide: true, configurePanelGuide: true, chestBoxGuide: true });
        Assert.Equal((2, 1), (stored.BrakkConfigure1.Weapon!.Count, stored.BrakkConfigure1.Item!.Count));
    }
}
