/*
 * Runs whole scenes in a real engine world to pin down the order of life-cycle hooks, the end of
 * calls, routines and tweens, cloning, pooling and what reaches the disk. Each test gets its own
 * temporary data folder and a world whose log messages land in a list. Time passes only when a
 * test steps the world, either directly or through Play, so effects that are deferred to a frame
 * can be checked before and after it. The engine is reached through static classes such as Scenes
 * and Preferences, which work on the world built last. Tests of saved data therefore build a
 * second world over the same Outside and read the values back through the same calls.
 */
using static Brakk.Engine.Nodes;

namespace Brakk.Tests;

public sealed class SceneTests : IDisposable
{
    /// <summary>
    /// Static because the template methods below are static too, yet their probes must report to
    /// the same list that the test reads.
    /// </summary>
    private static readonly PerRun<List<string>> Events = new(() => []);
    private readonly string folder = Directory.CreateTempSubdirectory("brakk-").FullName;
    private readonly List<string> errors = [];
    private readonly World world;

    public SceneTests() => world = new World(new Outside
    {
        DataFolder = folder,
        Log = (_, message) => errors.Add(message),
        Templates = new TemplateCatalog(typeof(SceneTests).Assembly),
    });

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_scene_load_is_deferred_ordered_and_spares_what_is_kept()
    {
        // Only "old" reports to the shared list. "kept" gets a list of its own, so its hooks
        // cannot blur the expected order.
        Scenes.Add(new Probe("old", Events.Value));
        Probe kept = Scenes.Add(new Probe("kept", []).Holding(new SceneObject("child")));
        kept.Owner.KeepAcrossScenes();
        Scenes.Loaded += name => Events.Value.Add($"loaded {name}");
        world.Step(0.01f);
        // The first step has run the opening hooks of "old"; clearing them leaves only what the
        // load causes.
        Events.Value.Clear();

        Scenes.Load("Probes");
        Assert.Empty(Events.Value);
        world.Step(0.01f);

        // The old scene is gone before the new one is created. Creation runs parent before child
        // and includes the hidden probe, which gets neither an enable nor a first frame. Loaded
        // fires after the enables and before any first frame.
        Assert.Equal(
            ["old disable", "old destroy", "a create", "hidden create", "b create", "a enable", "b enable", "loaded Probes", "a first",
                "b first"],
            Events.Value);
        Assert.True(kept.Owner.Find("child")!.IsActiveInScene);
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_and_takes_tweens_and_calls_along()
    {
        Probe probe = Scenes.Add(new Probe("p", Events.Value));
        // Current is the witness for the moment of destruction: it must still give the probe right
        // after Destroy, and null once a frame has ended.
        Current<Probe>.Value = probe;
        probe.CallLater(() => Events.Value.Add("call"), 0.5f);
        probe.MoveXTo(10, 0.5f).OnComplete(() => Events.Value.Add("tween"));

        probe.Owner.Destroy();
        Assert.Same(probe, Current<Probe>.Value);
        Play(1);

        Assert.Null(Current<Probe>.Value);
        // "p first" is there because the doomed object still lives through the frame in progress.
        // The call and the tween were due at 0.5 s, well inside the second played, so their
        // absence shows that they went with the object.
        Assert.Equal(["p create", "p enable", "p first", "p disable", "p destroy"], Events.Value);
    }

    [Fact]
    public void Quitting_runs_the_quit_hooks_first_and_a_kill_runs_none()
    {
        var events = new List<string>();
        Scenes.Add(new Probe("p", events));
        world.Dispose();
        // Skips "p create" and "p enable". No frame was stepped, so there is no "p first" in
        // between.
        Assert.Equal(["p quit", "p disable", "p destroy"], events[2..]);

        var killed = new World(world.Outside);
        Scenes.Add(new Probe("q", events));
        killed.Abandon();
        // Abandon must add nothing, so the last event is still the one from adding the probe.
        Assert.Equal("q enable", events[^1]);
    }

    [Fact]
    public void A_throwing_hook_call_routine_or_tween_is_logged_and_the_frame_goes_on()
    {
        int frames = 0;
        Probe bad = Scenes.Add(new Probe("bad", []) { EachFrame = () => throw new InvalidOperationException("hook") });
        Scenes.Add(new Probe("good", []) { EachFrame = () => frames++ });
        bad.CallLater(() => throw new InvalidOperationException("call"), 0);
        bad.StartRoutine(Failing());
        bad.TweenFloat(0, 1, 1, _ => throw new InvalidOperationException("tween"));

        world.Step(0.01f);

        Assert.Equal(1, frames);
        // One step must log all four failures, in the order in which the frame runs them. The
        // exception's text is cut out as the piece after the first ": " on the first line of each
        // message.
        Assert.Equal(["hook", "call", "routine", "tween"], errors.Select(error => error.Split('\n')[0].Split(": ")[1].Trim()));

        static IEnumerator<Wait> Failing()
        {
            // A routine runs at once up to its first yield, so without this wait the exception
            // would come out during StartRoutine and not within the frame.
            yield return Wait.Frame;
            throw new InvalidOperationException("routine");
        }
    }

    // Each piece of work that ends wakes the waiter, which must not take that for a new start of its limit.
    [Fact]
    public async Task Waiting_for_quiet_ends_at_its_limit_while_other_work_comes_and_goes()
    {
        using IDisposable held = Background.Begin();
        // The work in "held" lasts for the whole test, so quiet never comes and the only right
        // answer is false after 100 ms.
        Task<bool> waiting = Task.Run(() => Background.WaitUntilQuiet(TimeSpan.FromMilliseconds(100)));

#pragma warning disable RS0030 // The limit only guards against a wait that never ends; the test ends when it does.
        Assert.True(SpinWait.SpinUntil(() =>
        {
            Background.Begin().Dispose();
            return waiting.IsCompleted;
        }, TimeSpan.FromSeconds(30)));
#pragma warning restore RS0030
        Assert.False(await waiting);
    }

    [Fact]
    public void Calls_run_on_inactive_objects_and_can_be_cancelled_from_inside()
    {
        Probe probe = Scenes.Add(new Probe("p", []).Hidden());
        int ticks = 0;
        void Tick()
        {
            // The third tick, at 0.3 s, cancels by name from inside the running call. That also
            // takes the single call due at 5 s, which would otherwise make it four.
            if (++ticks == 3)
                probe.CancelCalls(nameof(Tick));
        }

        probe.CallRepeating(Tick, 0.1f, 0.1f);
        probe.CallLater(Tick, 5);
        Play(0.2f);
        Assert.Equal((2, true), (ticks, probe.IsCallPending(nameof(Tick))));
        Play(6);
        Assert.Equal((3, false), (ticks, probe.IsCallPending(nameof(Tick))));
    }

    [Fact]
    public void A_routine_starts_at_once_waits_for_another_and_stops_with_its_object()
    {
        Probe probe = Scenes.Add(new Probe("p", []));
        var steps = new List<string>();
        probe.StartRoutine(Outer());
        Assert.Equal(["outer"], steps);

        Play(0.5f);
        // The end of the inner routine and the continuation of the outer one both fall within the
        // 0.5 s played.
        Assert.Equal(["outer", "inner done", "after inner"], steps);
        // Going inactive ends the routine for good: switching back on does not resume it, so "too
        // late", due after 1 s, is missing even after 2 s.
        probe.SetActive(false);
        probe.SetActive(true);
        Play(2);
        Assert.Equal(3, steps.Count);

        IEnumerator<Wait> Outer()
        {
            steps.Add("outer");
            yield return Wait.For(probe.StartRoutine(Inner()));
            steps.Add("after inner");
            yield return Wait.Seconds(1);
            steps.Add("too late");
        }

        IEnumerator<Wait> Inner()
        {
            yield return Wait.Seconds(0.5f);
            steps.Add("inner done");
        }
    }

    [Fact]
    public void Angles_stay_exact_mirror_under_a_mirrored_parent_and_survive_reparenting()
    {
        SceneObject gun = new SceneObject("gun").At(10, 5).Rotated(30);
        Scenes.Add(Group("ship", gun).At(100, 0).Scaled(-1, 1));
        // The parent flips x, so the gun stands at 100 - 10 = 90 and its 30 degrees appear as -30,
        // given as 330. The local angle must come back as exactly 30.
        Assert.Equal((30f, 330f, -1f, new Vector3(90, 5, 0)), (gun.LocalAngle, gun.Angle, gun.Scale.X, gun.Position));

        Vector2 muzzle = gun.ToWorld(new Vector2(40, 0));
        // The new parent is moved, turned and doubled in size, so the local pose has to change for
        // the muzzle to stay at the same world point.
        gun.SetParent(Scenes.Add(new SceneObject("other").At(-7, 3).Rotated(90).Scaled(2)));
        Assert.True(Vector2.Distance(muzzle, gun.ToWorld(new Vector2(40, 0))) < 0.001f);
    }

    [Fact]
    public void A_clone_refers_to_its_own_parts_also_from_lists_and_handlers()
    {
        var lamp = new SceneObject("lamp");
        var original = new Switchboard { Lamps = [lamp] };
        // The handler captures the original lamp in a closure. The clone's handler must reach the
        // cloned lamp instead, or flipping the copy would switch off the original.
        original.Flip += () => lamp.Active = false;
        Scenes.Add(original.Holding(lamp));

        Switchboard copy = Cloner.Clone(original.Owner).Require<Switchboard>();
        copy.Flip!();

        Assert.Same(copy.Owner.Find("lamp"), copy.Lamps[0]);
        Assert.Equal((true, false), (lamp.Active, copy.Lamps[0].Active));
    }

    [Fact]
    public void A_pool_reuses_an_instance_once_and_in_its_first_pose()
    {
        ObjectPool pool = Scenes.Add(new ObjectPool("pool", "Test/"));
        SceneObject first = pool.Spawn("Ball")!.At(5, 5).Scaled(3);
        pool.Despawn(first);
        // The second Despawn of the same object must not enter it twice, or two later spawns would
        // both hand out that one instance.
        pool.Despawn(first);

        Assert.Same(first, ObjectPool.Find("pool")!.Spawn("Ball"));
        // The scale returns to the template's 2, not to the 3 set after spawning and not to a
        // plain 1.
        Assert.Equal((Vector3.Zero, new Vector2(2), true), (first.LocalPosition, first.LocalScale, first.IsActiveInScene));
        Assert.NotSame(first, pool.Spawn("Ball"));
        Assert.Null(pool.Spawn("Cube"));
    }

    [Fact]
    public void Stores_outlive_the_run_and_one_damaged_file_does_not_lose_the_device_id()
    {
        string id = Device.Id;
        Preferences.SetInt("level", 3);
        KeyStorage.Set("key", "secret");
        File.WriteAllText(DataFolder.PathOf("device-id"), "garbage");

        // Acts as a restart: the values have to come from the folder, where the main id file now
        // holds garbage.
        using var next = new World(world.Outside);

        Assert.Equal((id, 3, "secret"), (Device.Id, Preferences.GetInt("level"), KeyStorage.Get("key")));
        if (!OperatingSystem.IsWindows())
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(DataFolder.PathOf("keys.json")));
    }

    [Theory]
    [InlineData("device-id")]
    [InlineData("device-id.spare")]
    public void A_folder_in_the_place_of_one_id_file_leaves_the_id_in_the_other(string blocked)
    {
        string id = Device.Id;
        File.Delete(DataFolder.PathOf(blocked));
        // A folder under the file's name makes writing fail whatever rights the user has, which a
        // read-only file would not ensure.
        Directory.CreateDirectory(DataFolder.PathOf(blocked));

        using var next = new World(world.Outside);

        Assert.Equal(id, Device.Id);
        Assert.Contains($"{DataFolder.PathOf(blocked)} cannot be written", Assert.Single(errors));
    }

    [Fact]
    public void A_store_that_the_disk_will_not_take_keeps_its_values_and_catches_up_once_it_can()
    {
        Preferences.SetInt("level", 1);
        // Saving goes through this name, so a folder here blocks the write while preferences.json
        // keeps its last good content.
        string blocked = DataFolder.PathOf("preferences.json.new");
        Directory.CreateDirectory(blocked);

        Preferences.SetInt("level", 2);
        Assert.Equal((2, true, false), (Preferences.GetInt("level"), UnsavedFiles.Any, UnsavedFiles.Retry()));
        // Both the save and the failed Retry hit the obstacle, yet only one message may be logged.
        Assert.Contains("preferences.json cannot be written", Assert.Single(errors));

        Directory.Delete(blocked);
        Assert.True(UnsavedFiles.Retry());
        using var next = new World(world.Outside);
        Assert.Equal((2, false), (Preferences.GetInt("level"), UnsavedFiles.Any));
    }

    private void Play(float seconds)
    {
        // Rounding keeps the number of frames exact: a quotient a hair above 300 would otherwise
        // run a 301st frame.
        for (int i = 0; i < MathF.Round(seconds / 0.02f); i++)
            world.Step(0.02f);
    }

    private sealed class Switchboard : Component
    {
        public Action? Flip { get; set; }

        public required List<SceneObject> Lamps { get; init; }
    }

    private static class TestTemplates
    {
        /// <summary>
        /// Scenes.Load("Probes") finds this by its path below "Scenes/". The hidden child shows
        /// which hooks an inactive object gets.
        /// </summary>
        [Template("Scenes/Probes")]
        private static SceneObject Probes() => Group(
            "Scene", new Probe("a", Events.Value).Holding(new Probe("hidden", Events.Value).Hidden()), new Probe("b", Events.Value));

        [Template("Test/Ball")]
        private static SceneObject Ball() => new SceneObject("Ball").Scaled(2);
    }
}
