/*
 * Checks the quads, text layout and atlas pages that the engine makes of a scene, with NoTextures
 * counting pages and pixels in place of real drawing. Most tests add nodes to a bare TestGame and
 * call Quads, which builds the draw list and returns its rectangles in drawing order. The atlas
 * tests call list.Atlas directly, with BeginFrame before the pictures of each frame. The atlas and
 * its counters live as long as the test, so every build or Draw affects the ones after it.
 */
using static Brakk.Engine.Nodes;

namespace Brakk.Tests;

public sealed class DrawingTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare(new TestOptions { IsWatched = true });
    private readonly NoTextures textures = new();
    private readonly DrawList list;

    /// <summary>
    /// A field initialiser cannot use another instance field, so the list is made here, once the
    /// textures exist.
    /// </summary>
    public DrawingTests() => list = new DrawList(textures);

    public void Dispose() => game.Dispose();

    [Fact]
    public void Order_comes_before_depth_and_depth_before_the_tree()
    {
        // Each dot's x is its expected place. Dots 0 and 1 share order 0, and 1 is nearer. Dot 2
        // has 10 − 1 = 9 and ties with dot 3, so the tree decides. Dot 4 has 10. The hidden dot
        // and the one far off the screen give no quad.
        Scenes.Add(Group(
            "scene",
            Group("raised", Dot(4), Dot(2).Raised(-1)).Ordered(10),
            Dot(1).At(1, 0, -1),
            Dot(0),
            Dot(3).Ordered(9),
            Dot(9).Hidden(),
            Dot(5000)));

        Assert.Equal([0, 1, 2, 3, 4], Quads().Select(quad => quad.Centre.X));
    }

    [Fact]
    public void The_camera_moves_only_its_own_layers()
    {
        Scenes.Add(Group("scene", new Camera { Layers = LayerMask.Of(0), Zoom = 0.5f }.At(100, 0), Dot(300), Dot(300).OnLayer(1)));

        // The camera's layer gives (300 − 100) × 0.5 = 100 and half of the width of 8. Layer 1
        // keeps its place and size.
        Assert.Equal([(100f, 4f), (300f, 8f)], Quads().Select(quad => (quad.Centre.X, quad.Width)));
    }

    [Fact]
    public void A_hole_leaves_exactly_its_rectangle_undrawn()
    {
        var hole = new Rect(10, 20, 100, 50);
        Scenes.Add(Kit.Backdrop(Colour.Black)).Hole = hole;

        Assert.DoesNotContain(Quads(), quad => quad.Overlaps(hole));
        // The hole takes 100 × 50 = 5000. The sum would also give away a gap or an overlap among
        // the quads around it.
        Assert.Equal(Screen.Width * Screen.Height - 5000, Quads().Sum(quad => quad.Width * quad.Height));
    }

    [Theory]
    [InlineData("Fire the long guns at the enemy", 3)]
    [InlineData("向敌人的船开炮，快快快！", 2)]
    [InlineData("<color=#FF0000>Red</color> sails", 1)]
    public void Text_wraps_within_its_width_without_shrinking(string text, int lines)
    {
        var label = new Label(text) { FontSize = 20, MaxWidth = 130, Wraps = true };

        // A line is 25 high at size 20. The Chinese text has no spaces, so it must break between
        // characters, and the last text fits on one line only if its tags take no room.
        Assert.Equal((20, lines * 25), (label.ShownSize, label.Bounds.Height));
        Assert.InRange(label.Bounds.Width, 60, 130);
    }

    [Fact]
    public void Centred_lines_are_evened_out()
    {
        float twoWords = new Label("ahoy ahoy").Bounds.Width;
        // Three words would fit into 1.8 times the width of two, leaving one alone on the second
        // line. Evened out, the lines hold two words each, so the label is as wide as two words.
        var label = new Label("ahoy ahoy ahoy ahoy") { MaxWidth = twoWords * 1.8f, Wraps = true };

        Assert.Equal(twoWords, label.Bounds.Width, 0.01f);
    }

    [Fact]
    public void Text_that_may_not_wrap_shrinks_and_grows_back()
    {
        var label = new Label("Legendary flame thrower") { FontSize = 30, MaxWidth = 200 };
        // The lower bound shows that the text shrinks no further than it must.
        Assert.InRange(label.Bounds.Width, 180, 200);
        label.Text = "Gun";
        Assert.Equal(30, label.ShownSize);
    }

    [Fact]
    public void Ever_new_letters_neither_fill_the_memory_nor_scatter_over_the_pages()
    {
        Label label = Scenes.Add(Kit.Label(40));
        for (int line = 0; line < 150; line++)
        {
            // Each line has 20 characters that no earlier line had, 3000 in all, while a frame
            // shows only 20 of them.
            label.Text = string.Concat(Enumerable.Range(0x4e00 + line * 20, 20).Select(code => (char)code));
            Quads();
        }

        Quads();
        // One batch means that all the letters of the last line lie on the same page.
        Assert.Equal((1, 1), (textures.Pages, list.Batches.Length));
    }

    [Fact]
    public void Pages_that_only_a_crowded_frame_needed_are_given_back_after_the_next_emptying()
    {
        const int whole = 64;
        var pages = new PageSet(usualLimit: 1);
        Assert.False(pages.EmptyIfCrowded(textures));
        for (int picture = 0; picture < 3; picture++)
            pages.Reserve(whole, whole, whole, textures);
        // Each picture fills a page, so three pages stand against a usual limit of one.
        Assert.True(pages.EmptyIfCrowded(textures));

        (int page, _, _, _) = pages.Reserve(whole, whole, whole, textures);
        Assert.False(pages.EmptyIfCrowded(textures));
        // The two surplus pages are gone, while the page reserved since the emptying is still
        // held.
        Assert.Equal((1, true), (textures.Pages, pages.Holds(page)));
    }

    [Fact]
    public void A_scene_keeps_the_large_pages_that_it_draws_on_and_finds_its_pictures_ready_when_it_comes_back()
    {
        // Each of these fills most of a page at one pixel a unit.
        Picture sun = ArtLibrary.Look("arena7_light")!;
        (float Magnification, bool Grey)[] busy = [(4, false), (4, true), (2, false)];
        void Draw(string scene, params (float Magnification, bool Grey)[] pictures)
        {
            list.Atlas.BeginFrame(1, scene);
            foreach ((float magnification, bool grey) in pictures)
                list.Atlas.Of(sun, magnification, grey);
        }

        Draw("battle", busy);
        Draw("battle", busy);
        Assert.Equal(3, textures.Pages);

        Draw("lobby", busy[0]);
        Draw("lobby", busy[0]);
        Assert.Equal(1, textures.Pages);

        // No picture is asked for here, so the three pages can come only from what the atlas
        // remembers of this scene.
        Draw("battle");
        Assert.Equal(3, textures.Pages);
    }

    [Fact]
    public void A_scene_that_comes_back_takes_only_the_rows_that_it_needs_and_new_pictures_still_find_whole_pages()
    {
        Picture sun = ArtLibrary.Look("arena7_light")!, cabin = ArtLibrary.Look("tome_cabin")!;
        // Returns the running total of pictures drawn, so an unchanged result means that
        // everything asked for was already on a page.
        int Draw(string scene, params (Picture Picture, float Magnification, bool Grey)[] pictures)
        {
            list.Atlas.BeginFrame(1, scene);
            foreach ((Picture picture, float magnification, bool grey) in pictures)
                list.Atlas.Of(picture, magnification, grey);
            return list.Atlas.PicturesDrawn;
        }

        // The sun fills a page, and the cabin takes a third of another.
        Draw("harbour", (sun, 4, false), (cabin, 1, false));
        Draw("battle");
        int drawn = Draw("harbour");
        Assert.Equal(2, textures.Pages);
        // The sun's page counts in full, and the cabin's may add at most half a page, so it must
        // have been cut to fewer rows.
        Assert.InRange(textures.Pixels, 2048 * 2048, 2048 * 2048 * 3 / 2);

        // Two more whole pages and the one that was cut still leave the scene within its usual three.
        Assert.Equal(drawn, Draw("harbour", (sun, 4, false), (cabin, 1, false)));
        Draw("harbour", (sun, 4, false), (cabin, 1, false), (sun, 4, true), (cabin, 2, false));
        // Only the grey sun and the larger cabin are new. Asking for the same four again in a
        // second frame adds nothing to the total.
        Assert.Equal(drawn + 2, Draw("harbour", (sun, 4, false), (cabin, 1, false), (sun, 4, true), (cabin, 2, false)));
        Assert.Equal(4, textures.Pages);

        // A fourth whole page crowds them, and the cabin is drawn afresh, not looked up on a page that has gone.
        Draw("harbour", (sun, 4, false), (cabin, 1, false), (sun, 4, true), (cabin, 2, false), (sun, 2, true));
        drawn = Draw("harbour");
        Assert.Equal(drawn + 1, Draw("harbour", (cabin, 1, false)));
    }

    /// <summary>
    /// The zoom multiplies with the scale that the test gives the graphic, as in 0.8 × 0.9 = 0.72
    /// for "plain".
    /// </summary>
    public static TheoryData<string, float> Foreseen => new()
    {
        // Just past the step at which a small picture is drawn one size larger.
        { "plain", 0.8f },
        { "sliced", 0.5f },
        { "tiled", 1 },
        { "particles", 0.8f },
        { "trail", 0.5f },
    };

    [Theory]
    [MemberData(nameof(Foreseen))]
    public void A_picture_drawn_ahead_is_the_one_that_the_frame_which_shows_it_asks_for(string kind, float zoom)
    {
        Graphic graphic = kind switch
        {
            "plain" => new Sprite("fx_glow") { Size = new Vector2(260, 200) }.Scaled(0.9f),
            "sliced" => new Sprite("ribbon") { Size = new Vector2(560, 160) }.Scaled(2.6f),
            "tiled" => new Sprite("frost_edge") { IsTiled = true, Width = 900 }.Scaled(0.6f),
            "particles" => new Particles("fx_smoke", "fx_flash") { Rate = 30, Scale = (0.4f, 0.9f), Growth = 2 }.Scaled(1.3f),
            _ => new Particles("fx_foam") { Rate = 30, Scale = 0.6f, Growth = 1.6f, StayBehind = true }.Scaled(3),
        };
        Scenes.Add(new Camera { Zoom = zoom });
        // Hidden, so that the frames before it is shown can draw its pictures only by way of
        // Foresight.
        SceneObject shown = Scenes.Add(graphic.Hidden()).Owner;
        Foresight.Expect(shown, zoom, LayerMask.All);
        // The work ahead is done while the list is built, so frames must be built until none is
        // left.
        while (!Foresight.IsClear)
            Quads();
        int drawn = list.Atlas.PicturesDrawn;

        shown.Active = true;
        game.Run(0.5f);
        Assert.NotEmpty(Quads());
        // Had Foresight chosen another size or picture than the visible frame asks for, the total
        // would have grown.
        Assert.Equal(drawn, list.Atlas.PicturesDrawn);
    }

    [Fact]
    public void Drawing_ahead_leaves_the_frame_that_changes_the_scene_alone_and_then_spends_a_budget_a_frame()
    {
        // The first frame is the scene's first. Each of the large ones takes more than a frame's budget, and the small
        // ones together take less.
        SceneObject group = Group("ahead",
            new Sprite("arena7_light").Scaled(4), new Sprite("arena7_light").Scaled(2),
            Dot(0).Scaled(0.25f), Dot(0).Scaled(0.5f), Dot(0), Dot(0).Scaled(2));
        Foresight.Expect(Scenes.Add(group.Hidden()), 1, LayerMask.All);

        int[] drawn = [.. Enumerable.Range(0, 4).Select(_ => { Quads(); return list.Atlas.PicturesDrawn; })];
        // The totals run 0 for the scene's first frame, 1 and 2 as each large picture takes a
        // frame of its own, and 6 when the four small ones share the next.
        Assert.Equal([0, 1, 2, 6], drawn);
        Assert.True(Foresight.IsClear);
    }

    [Fact]
    public void Particles_follow_a_mirrored_parent()
    {
        var jet = new Particles("solid") { Rate = 60, Direction = 0, Speed = 200, StayBehind = true };
        Scenes.Add(Group("ship", jet).Scaled(-1, 1));
        game.Run(0.5f);

        // The jet points to the right and its parent's scale of −1 turns it left. In half a second
        // at 200 a second the oldest particle gets about 100 away.
        Assert.InRange(Quads().Min(quad => quad.Centre.X), -100, -90);
        Assert.All(Quads(), quad => Assert.True(quad.Centre.X <= 0));
    }

    [Fact]
    public void A_clip_moves_its_tree_and_reports_its_end()
    {
        Sprite arm = Dot(0).Named("arm");
        ClipPlayer player =
            Scenes.Add(new ClipPlayer(new Clip("wave", 1).Keys("arm", Channel.Y, (0, 0), (0.5f, 40), (1, 10))).Holding(arm));
        string? finished = null;
        player.Finished += name => finished = name;
        player.Play("wave");
        game.Run(0.25f);
        // A quarter of a second is halfway to the key at 0.5, so the arm is at half of 40.
        Assert.Equal(20, arm.Owner.Y, 0.1f);
        game.Run(1);
        // The clip ends after one second, and the arm stays at its last key.
        Assert.Equal((10f, "wave"), (arm.Owner.Y, finished));
    }

    [Fact]
    public void A_frame_in_which_nothing_is_created_allocates_nothing()
    {
        Probe ticker = Scenes.Add(new Probe("ticker", []));
        ticker.CallRepeating(() => { }, 0, 0.05f);
        ticker.StartRoutine(Endless());
        ticker.MoveXBy(50, 0.3f).Loops(Tween.Forever, LoopType.Yoyo);
        ticker.Holding(
            Kit.Button("icon_gem", Kit.Label(28, text: "45"), Tone.Green, 200), Kit.Mark(), Kit.List(ScrollAxis.XAxis, 100, 100),
            new Particles("glow") { Rate = 50, Speed = 100 });
        // A first run, whose result is dropped, lets buffers and caches grow to their size, so
        // that the second measures only what recurs.
        AllocatedOver(200);

        Assert.Equal(0, AllocatedOver(200));

        static IEnumerator<Wait> Endless()
        {
            while (true)
                yield return Wait.Seconds(0.1f);
        }
    }

    private static Sprite Dot(float x) => new Sprite("solid").At(x, 0);

    /// <summary>
    /// Steps and builds directly, because Quads allocates the array that it returns.
    /// </summary>
    private long AllocatedOver(int frames)
    {
        long before = Allocations.Start();
        for (int i = 0; i < frames; i++)
        {
            game.World.Step(TestGame.FrameLength);
            list.Build(game.World, 1);
        }

        return Allocations.Now - before;
    }

    /// <summary>
    /// Builds a frame, so a call also moves the atlas and Foresight on. Each quad has four
    /// vertices, of which the first and the last are opposite corners, and QuadCount bounds the
    /// part of the vertices that is read.
    /// </summary>
    private Rect[] Quads()
    {
        list.Build(game.World, 1);
        return [.. list.Vertices.Take(list.QuadCount * 4).Chunk(4).Select(quad => Rect.Between(quad[0].Position, quad[3].Position))];
    }
}
