using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Brakk.Harness;

/// <summary>
/// The real game with no window, on a fresh data folder and a clock of its own. Frames pass only when they are stepped, and
/// any error that the game logs fails the test unless <see cref="Log"/> was told of it.
/// </summary>
public sealed partial class TestGame : IDisposable
{
    public const float FrameLength = 1 / 60f;

    // Only ever waited out by a test that is failing or a game that hangs, even on a machine ten times slower than a busy one.
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(60);
    private readonly bool isBare;
    private GameSession? session;

    private TestGame(TestOptions? options, bool isBare)
    {
        Options = options ?? new TestOptions();
        Clock = new ManualClock(Options.StartTime);
        this.isBare = isBare;
        World = Launch();
        if (!isBare && Options.Language != Language.EN_GB)
        {
            SettingData.Instance.LanguageIndex = (int)Options.Language;
            SettingData.Instance.SaveData();
        }
    }

    public TestOptions Options { get; }

    public string DataFolder { get; } = Directory.CreateTempSubdirectory("brakk-").FullName;

    /// <summary>The device's and the server's clock. It moves with the frames, and a test may move it further.</summary>
    public ManualClock Clock { get; }

    public TestLog Log { get; } = new();

    public World World { get; private set; }

    /// <summary>How many pieces of background work frames do not wait for, such as requests on a stalled route.</summary>
    public int StalledWork { get; set; }

    /// <summary>An empty world with the game's content and templates, but no scene, server or host.</summary>
    public static TestGame Bare(TestOptions? options = null) => new(options, isBare: true);

    /// <summary>The whole game as <c>./play</c> starts it, before its first frame.</summary>
    public static TestGame Start(TestOptions? options = null) => new(options, isBare: false);

    /// <summary>Plays frames. Before each, it waits for the replies that the game is expecting, so that runs repeat exactly.</summary>
    public void Step(int frames = 1, float frameLength = FrameLength)
    {
        World.MakeCurrent();
        for (int i = 0; i < frames; i++)
        {
            if (!Background.WaitUntilQuiet(Patience, StalledWork))
                throw new HarnessException($"{Background.Count} pieces of background work never ended.\n{Log.Tail}");
            Clock.Advance(TimeSpan.FromSeconds(frameLength));
            World.Step(frameLength);
            Log.ThrowOnSurprise();
        }
    }

    /// <summary>Plays that much game time.</summary>
    public void Run(float seconds) => Step((int)MathF.Ceiling(seconds / FrameLength - 0.001f));

    /// <summary>
    /// Plays until a condition holds, and fails if it does not within that much game time. Frames wait for the work that the game
    /// knows to be under way, so a request, a connection being made or a package that has arrived is always in time; what nobody
    /// asked for, such as a kick, a push or a connection that the server closed, is waited for with <see cref="AwaitArrival"/>.
    /// </summary>
    public void RunUntil(Func<bool> condition, float seconds = 30, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.MakeCurrent();
        for (double limit = Time.Now + seconds; !condition(); Step())
        {
            if (Time.Now >= limit)
                throw new HarnessException($"Still not true after {seconds} s of game time: {what}\n{Log.Tail}");
        }
    }

    /// <summary>
    /// Waits, with game time standing still, for what travels in real time and the game cannot know to be on its way: what the
    /// server sends or does unasked, or what a test made it do. Frames of no length go on until the condition holds, so that the
    /// arrival is handled as soon as it comes, but nothing in the game moves on meanwhile however slow the machine.
    /// </summary>
    public void AwaitArrival(Func<bool> condition, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        World.MakeCurrent();
#pragma warning disable RS0030 // Only a hang runs into the limit; the condition is looked at again after a short rest.
        for (long start = Stopwatch.GetTimestamp(); !condition(); Step(frameLength: 0))
        {
            if (isBare || Stopwatch.GetElapsedTime(start) > Patience)
                throw new HarnessException($"Never arrived, with game time standing still: {what}\n{Log.Tail}");
            Thread.Sleep(1);
        }
#pragma warning restore RS0030
    }

    /// <summary>Minimises the window, lets the clock run on, and restores it.</summary>
    public void StayAway(TimeSpan time)
    {
        World.SetPaused(true);
        Background.WaitUntilQuiet(Patience, StalledWork);
        Clock.Advance(time);
        World.SetPaused(false);
        Step();
    }

    /// <summary>Quits in good order and starts again on the same data, after <paramref name="between"/> if given.</summary>
    public void Restart(Action? between = null)
    {
        Quit();
        between?.Invoke();
        World = Launch();
    }

    /// <summary>Ends as a killed process would, with no last save, and starts again on the same data.</summary>
    public void KillAndRestart(Action? between = null)
    {
        session?.Kill();
        World.Abandon();
        Restart(between);
    }

    public void Dispose()
    {
        Quit();
        Directory.Delete(DataFolder, recursive: true);
        Log.ThrowOnSurprise();
        Log.ThrowOnAbsentError();
    }

    /// <summary>Clears away a game that has already failed, without running any more of it.</summary>
    internal void Discard()
    {
        session?.Kill();
        Directory.Delete(DataFolder, recursive: true);
    }

    private void Quit()
    {
        session?.Dispose();
        session = null;
        World.Dispose();
    }

    private World Launch()
    {
        var options = new SessionOptions
        {
            DataFolder = DataFolder,
            Log = Log.Write,
            Clock = Clock,
            Zone = Options.Zone,
            Seed = Options.Seed,
            IsWatched = Options.IsWatched,
            Locale = Options.Locale,
            PagePort = 0,
            ContentUrl = Options.ContentUrl,
            PaysThroughServer = Options.PaysThroughServer,
            ShowsOffers = Options.ShowsOffers,
            OwnServer = server => server.WithControls(),
        };
        session = isBare ? null : new GameSession(options);
        World world = session?.World ?? new World(options.ToOutside());

        // The content server's silence is timed in real time in the game. Here a request waits for as long as frames wait for any
        // work, so that a busy machine cannot make an update fail.
        if (!isBare)
            Scenes.Loaded += _ => UpdateAssetBundle.Instance?.PatienceClock = StillTime.Instance;
        BuildSetting.Instance.language = Options.Language;
        return world;
    }
}
