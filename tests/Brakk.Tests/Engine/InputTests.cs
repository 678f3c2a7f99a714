/*
 * Checks how pointer and keyboard input reaches widgets, lists and text fields. The tests feed
 * Pointer and Keyboard directly or through TestGame's gestures, and the game's steps deliver the
 * input. The taps list is the common log: targets write their names to it, and some tests add
 * other events, so one comparison checks both what happened and in what order.
 */
using static Brakk.Engine.Nodes;

namespace Brakk.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly List<string> taps = [];

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_press_and_release_in_one_frame_is_a_tap_and_shows_both_phases()
    {
        Scenes.Add(Target("button"));
        Pointer.Press(Vector2.Zero);
        Pointer.Release(Vector2.Zero);
        var phases = new List<TouchPhase>();
        for (int i = 0; i < 3; i++)
        {
            game.Step();
            phases.Add(Pointer.Phase);
        }

        // Both events were queued before the first step, yet each phase gets a frame of its own.
        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, TouchPhase.None], phases);
        Assert.Equal(["button"], taps);
    }

    [Fact]
    public void The_nearest_widget_on_a_listening_layer_gets_the_tap_unless_a_modal_one_is_up()
    {
        Touchable modal = Target("modal").OnLayer(3).Hidden();
        Scenes.Add(Group("all", Target("near").At(0, 0, -1).OnLayer(1), Target("under").OnLayer(2), Target("over").OnLayer(2), modal));
        // All layers give "near", layer 2 alone gives "over", which comes later in the tree than
        // "under", and no layer gives nothing.
        foreach (LayerMask mask in new[] { LayerMask.All, LayerMask.Of(2), LayerMask.None })
        {
            Pointer.Mask = mask;
            game.Tap(Vector2.Zero);
        }

        modal.SetActive(true);
        // The mask is still None, so a modal widget gets its tap whatever the mask says.
        Pointer.Modal = modal.Owner;
        game.Tap(Vector2.Zero);
        Assert.Equal(["near", "over", "modal"], taps);
    }

    [Fact]
    public void Dragging_a_list_cancels_the_tap_coasts_and_comes_to_rest_inside()
    {
        ScrollArea list = List();
        list.Content.Holding(Target("row"), Target("clipped").At(0, -300));
        game.Tap(new Vector2(0, -300));
        game.Drag(Vector2.Zero, new Vector2(0, 40));
        Assert.Empty(taps);
        Assert.Equal(40, list.Offset, 1f);

        game.Drag(new Vector2(0, -90), new Vector2(0, 90), 0.05f, fling: true);
        game.Run(3);
        // The fling would carry the list past its end, and 1 is exactly the end.
        Assert.Equal(1, list.Value);
    }

    [Fact]
    public void The_wheel_is_a_short_drag_and_every_move_is_reported_in_small_steps()
    {
        ScrollArea list = List();
        var offsets = new List<float> { 0 };
        list.Scrolled += area => offsets.Add(area.Offset);
        list.Pressed += _ => taps.Add("pressed");
        list.Released += _ => taps.Add("released");

        game.Wheel(Vector2.Zero, 1);
        Assert.Equal(["pressed", "released"], taps);
        Assert.Equal(list.WheelStep, list.Offset, 0.1f);

        list.Value = 1.5f;
        list.Content.MoveYTo(0, 0.05f);
        game.Run(1);
        // The list scrolls over 800 − 200 = 600, so a value of 1.5 is an offset of 900.
        Assert.Equal((900f, 0f), (offsets.Max(), offsets[^1]));
        Assert.All(offsets.Zip(offsets.Skip(1)), step => Assert.InRange(step.Second - step.First, -25, 25));
    }

    [Fact]
    public void A_field_takes_composed_text_and_replaces_its_suggestion()
    {
        TextEntry entry = Scenes.Add(Kit.Field("", 300));
        entry.Changed += () => taps.Add(entry.Text);
        entry.Suggest("Otter");
        Keyboard.Compose("hai");
        game.Press(Key.Backspace);
        // While text is being composed, Backspace changes neither the composition nor the entry's
        // text.
        Assert.Equal(("hai", "Otter"), (entry.Label.Text, entry.Text));

        game.Type("海盗😀");
        game.Press(Key.Backspace);
        // The emoji is two UTF-16 units, and one Backspace must remove both. Composing and
        // suggesting reported no change.
        Assert.Equal(["海盗😀", "海盗"], taps);
    }

    private static ScrollArea List()
    {
        ScrollArea list = Scenes.Add(Kit.List(ScrollAxis.YAxis, 300, 200));
        list.ContentLength = 800;
        return list;
    }

    private Touchable Target(string name)
    {
        var target = new Touchable(100, 100);
        target.Tapped += () => taps.Add(name);
        return target;
    }
}
