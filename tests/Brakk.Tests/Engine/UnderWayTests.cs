/*
 * Starts one kind of activity per case on a fresh probe and asks the world whether something is
 * under way, at once and again after three seconds of game time. Cases pairs each description with
 * the first answer, and Start turns the same text into the activity. Endless loops, repeating
 * calls and waits on a condition must not count, as waiting for them would never finish.
 */
namespace Brakk.Tests;

/// <summary>What a game played from outside waits for before each input: all that will end of itself has ended.</summary>
public sealed class UnderWayTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("brakk-").FullName;
    private readonly World world;

    public UnderWayTests() => world = new World(new Outside { DataFolder = folder, Log = static (_, _) => { } });

    public static TheoryData<string, bool> Cases => new()
    {
        { "a tween", true },
        { "a tween that loops for ever", false },
        { "a sequence that restarts itself when it ends", true },
        { "a delayed call", true },
        { "a repeating call", false },
        { "a routine that waits a time", true },
        { "a routine that waits for something to happen", false },
        { "a press", true },
    };

    public void Dispose()
    {
        // The world goes first, because the folder is where it keeps its data.
        world.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Only_what_ends_of_itself_is_under_way_until_it_has_ended(string what, bool ends)
    {
        var probe = new Probe("probe", []);
        Scenes.Add(probe);
        // Takes the probe through its first frame, so that the null below is a true resting state.
        world.Step(0.01f);
        Assert.Null(world.UnderWay());

        Start(what, probe);
        Assert.Equal(ends, world.UnderWay() != null);

        // Three seconds outlast every finite case, the longest of which takes one second. Only the
        // sequence that starts its successor on completion is still busy then.
        for (int frame = 0; frame < 30; frame++)
            world.Step(0.1f);
        Assert.Equal(what == "a sequence that restarts itself when it ends", world.UnderWay() != null);
    }

    private static IEnumerator<Wait> Waiting(Wait wait)
    {
        yield return wait;
    }

    /// <summary>
    /// Every lap takes 0.5 s, even the later ones that move from the target to itself, and its
    /// completion starts the next, so there is no gap in which the world looks idle.
    /// </summary>
    private static void Restart(SceneObject node) =>
        new Sequence(node).Then(node.MoveTo(new Vector2(10, 0), 0.5f)).OnComplete(() => Restart(node));

    /// <summary>
    /// The labels must match the rows of Cases letter for letter; a text that matches none starts
    /// nothing.
    /// </summary>
    private static void Start(string what, Probe probe)
    {
        SceneObject node = probe.Owner;
        switch (what)
        {
            case "a tween": node.MoveTo(new Vector2(10, 0), 1); break;
            case "a tween that loops for ever": node.MoveTo(new Vector2(10, 0), 1).Loops(Tween.Forever); break;
            case "a sequence that restarts itself when it ends": Restart(node); break;
            case "a delayed call": probe.CallLater(() => { }, 1, "Later"); break;
            case "a repeating call": probe.CallRepeating(() => { }, 1, 1, "Again"); break;
            case "a routine that waits a time": probe.StartRoutine(Waiting(Wait.Seconds(1))); break;
            // The condition is never met, so this wait depends on an outside event and not on
            // time.
            case "a routine that waits for something to happen": probe.StartRoutine(Waiting(Wait.Until(() => false))); break;
            case "a press": Pointer.Press(Vector2.Zero); break;
        }
    }
}
