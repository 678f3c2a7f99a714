/*
 * Play builds a game from the seed and repeats TakeTurn until enough game time has been played;
 * TryToBreak turns whatever is thrown into the failure text of the report. A turn looks for locked
 * input, makes one move through Hands, observes the result, compares the parts with the server
 * and, when one is due, causes an upset. AfterFrame hangs on the World's FrameEnded event and has
 * to be attached again after each restart. The run's length and the next upset are both measured
 * in journal.Seconds.
 */
namespace Brakk.Harness;

/// <summary>
/// Plays the whole game at random while the connection, the server and the clock misbehave, and fails on an unexpected error,
/// on input that stays locked, on a part in two places and on a clean quit that loses something. The seed also picks
/// one of the <see cref="Players"/>.
/// </summary>
public sealed class Monkey
{
    private const float MinutesInThreeWeeks = 3 * 7 * 24 * 60, PixelsPerUnit = 0.25f;
    /// <summary>
    /// Warnings with this prefix fail a run that otherwise reached its end; other warnings are only
    /// listed in the report.
    /// </summary>
    private const string ServerComplaint = "Server: ";
    private static readonly TimeSpan PushDelay = TimeSpan.FromMilliseconds(40);

    private readonly TestGame game;
    private readonly Dice dice;
    private readonly Journal journal = new();
    private readonly Hands hands;
    private readonly Saboteur saboteur;
    private readonly LockWatch lockWatch;
    private readonly PartWatch partWatch;
    private readonly DrawList picture = new(new NoTextures());
    /// <summary>
    /// A moment in journal.Seconds, not in Time.Now.
    /// </summary>
    private double nextUpset;
    /// <summary>
    /// The first is drawn once for each fight; the second holds whether a prompt was open at the
    /// end of the previous frame.
    /// </summary>
    private bool seesFightThrough, wasPrompted;
    private GameControl? lastFight;

    private Monkey(TestGame game)
    {
        // The dice must exist before the helpers that share them. They all draw from one sequence,
        // so an added or removed draw changes what follows for the same seed.
        this.game = game;
        dice = new Dice(game.Options.Seed);
        hands = new Hands(game, dice, journal);
        saboteur = new Saboteur(game, dice, journal);
        lockWatch = new LockWatch(journal);
        partWatch = new PartWatch(game);
        game.World.FrameEnded += AfterFrame;
        PlanUpset();
    }

    private static bool IsLoggedIn => UserInfoNetClient.Instance != null && NetworkClient.Instance.isConnect;

    /// <param name="seed">Decides everything.</param>
    /// <param name="length">Game time; the clock's jumps do not count.</param>
    /// <param name="meddle">Gets the game before every move, to show that the monkey notices a fault.</param>
    public static MonkeyReport Play(int seed, TimeSpan length, Action<TestGame>? meddle = null)
    {
        var game = TestGame.Start(new TestOptions
        {
            Seed = seed,
            ShowsOffers = true,
            PaysThroughServer = seed % 3 == 0,
            IsWatched = seed % 5 == 0,
        });
        (string player, Action<PlayerDataParam>? past) = Players.Of(seed);
        if (past != null)
            game.EditStoredProfile(past);

        // TryToBreak returns a fault instead of throwing it, so a failed run is also discarded and
        // reported.
        var monkey = new Monkey(game);
        string? failure = monkey.TryToBreak(length, meddle);
        game.Discard();
        Journal journal = monkey.journal;
        return new MonkeyReport(
            seed, player, failure, journal.Panels, journal.Fights, journal.Deeds, [.. game.Log.Warnings.Distinct()]);
    }

    private string? TryToBreak(TimeSpan length, Action<TestGame>? meddle)
    {
        try
        {
            while (journal.Seconds < length.TotalSeconds)
            {
                meddle?.Invoke(game);
                TakeTurn();
            }

            // Sabotage ends first so that the login can succeed and the last Quit can take the
            // path that compares the profile before and after.
            saboteur.Stop();
            game.RunUntil(() => IsLoggedIn);
            Quit();
            game.Step();
            return game.Log.Warnings.FirstOrDefault(warning => warning.StartsWith(ServerComplaint, StringComparison.Ordinal));
        }
        catch (Exception fault)
        {
            // A harness message explains itself; other exceptions need their type and stack trace.
            string what = fault is HarnessException ? fault.Message : fault.ToString();
            return $"{what}\nLast actions:\n{journal.LastActions}\nLast lines of the log:\n{game.Log.Tail}";
        }
    }

    private void TakeTurn()
    {
        double start = Time.Now;
        // A drag that the last move left held has lasted through the rest of that turn, including
        // its upset.
        game.LetGo();
        var reachable = Sight.ReachableWidgets();
        lockWatch.Look(reachable.Exists(target => target.Widget.IsButton), saboteur.IsAtWork || game.Host.Prompts.Open != null);
        // Comes after the lock check, which must still count this button as reachable. A random
        // tap elsewhere on the screen can still hit it.
        if (Sight.IsFighting && seesFightThrough)
            reachable.RemoveAll(target => target.Widget.Owner.Name == nameof(GameMainUIPanel.BackOnClick));
        hands.Move(reachable);
        // Observing before and after the wait also catches a panel or fight that is gone when the
        // wait ends.
        Observe();
        game.Run(Sight.IsFighting ? dice.Between(0.5f, 3) : dice.AnyMagnitude(0.03f, 1.6f));
        Observe();
        partWatch.CheckServer(saboteur.IsRefusing, isInTouch: IsLoggedIn && !saboteur.IsAtWork);
        saboteur.Update();
        // Added before the quit or upset below, so the time these take is not counted as played.
        journal.Seconds += Time.Now - start;

        // A quit that the game itself asks for goes before an upset. A due upset stays due while
        // the input looks locked, so that it cannot hide the lock.
        if (game.World.IsQuitRequested)
            Quit();
        else if (journal.Seconds >= nextUpset && !lockWatch.IsSuspicious)
            Upset();
    }

    /// <summary>
    /// The pause comes only in the frame where a prompt that was open is first found closed.
    /// </summary>
    private void AfterFrame()
    {
        partWatch.Remember();

        // Nothing waits for an order's push. Given time to arrive, it meets the same frame in every run of a seed.
#pragma warning disable RS0030 // Nothing tells when an unasked push arrives; it is given real time.
        if (wasPrompted && game.Host.Prompts.Open == null && game.Options.PaysThroughServer)
            Thread.Sleep(PushDelay);
#pragma warning restore RS0030
        wasPrompted = game.Host.Prompts.Open != null;
    }

    private void AfterRestart()
    {
        saboteur.Forget();
        game.World.FrameEnded += AfterFrame;
    }

    private void Observe()
    {
        journal.Panels.UnionWith(Sight.ShownPanels);
        // Comparing with the last instance counts a fight once, though Observe meets it many
        // times. In 80% of fights the back button is then withheld from the move.
        if (GameControl.Instance is { } fight && fight != lastFight)
        {
            (lastFight, seesFightThrough) = (fight, dice.Chance(0.8));
            GameMode mode = PlayerData.Instance.playerData.PlayerInfo.GameMode;
            journal.Fights[mode] = journal.Fights.GetValueOrDefault(mode) + 1;
        }

        // A missing picture, or a text that cannot be laid out, shows only when it is drawn.
        if (game.Options.IsWatched)
            picture.Build(game.World, PixelsPerUnit);
        ProfileChecks.EachPartIsInOnePlace();
        ProfileChecks.NoPurseIsOverdrawn();
    }

    private void Upset()
    {
        bool canSabotage = IsLoggedIn && !saboteur.IsAtWork;
        (double Weight, Action Do)[] upsets =
        [
            (canSabotage ? 5 : 0, saboteur.DropConnection),
            (canSabotage ? 4 : 0, saboteur.RefuseRoutes),
            (3, Minimise),
            (3, JumpClock),
            (1.5, Quit),
            (0.7, Kill),
        ];
        // With sabotage possible the weights add up to 17.2 and Quit gets about 9%; without it
        // they add up to 8.2 and Quit gets about 18%.
        dice.Weighted(upsets, upset => upset.Weight).Do();
        PlanUpset();
    }

    private void PlanUpset() => nextUpset = journal.Seconds + dice.Between(1, 50);

    /// <summary>
    /// Spread by magnitude from a minute to 30,240 minutes, so half the results are below about
    /// three hours.
    /// </summary>
    private TimeSpan SomeTime() => TimeSpan.FromMinutes((int)dice.AnyMagnitude(1, MinutesInThreeWeeks));

    private void Minimise()
    {
        TimeSpan time = dice.Chance(0.3) ? TimeSpan.FromSeconds(2) : SomeTime();
        journal.Note("minimise", $"for {time}");
        game.StayAway(time);
    }

    private void JumpClock()
    {
        // About one jump in seven sets the clock back.
        TimeSpan time = dice.Chance(0.15) ? -SomeTime() : SomeTime();
        journal.Note("clock jump", $"by {time}");
        game.Step();
        game.Clock.Advance(time);
    }

    private void Quit()
    {
        journal.Note("quit");
        // The comparison needs a login and a server that answers; otherwise the game is only
        // restarted.
        if (IsLoggedIn && !saboteur.IsAtWork)
            ProfileChecks.RestartAndCompare(game);
        else
            game.Restart();
        AfterRestart();
    }

    private void Kill()
    {
        journal.Note("kill");
        game.KillAndRestart();
        AfterRestart();
    }
}
