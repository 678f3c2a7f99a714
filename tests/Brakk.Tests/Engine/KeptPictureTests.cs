/*
 * Checks KeptPicture's plans against a model of the screen, frame after frame. The constructor
 * builds a small scene and lets it settle, a test changes something, and Frames steps the game,
 * builds the list, plans and compares. The kept dictionary carries the model from one frame to the
 * next, so every plan that is worth it must be applied to it in turn.
 */
namespace Brakk.Tests;

/// <summary>
/// Follows what a renderer that keeps a picture would show at points all over the screen: there, each quad is known by its
/// corners, texture and clip, and a point shows the quads that cover it, in order. The plan is right when what it keeps and
/// what it draws over that shows at every point what drawing the whole list would.
/// </summary>
public sealed class KeptPictureTests : IDisposable
{
    private static readonly Rect Button = Rect.Around(new Vector2(400, -250), new Vector2(200, 100));

    // Drawn from the start, so that showing it needs nothing rasterised.
    private const string Other = "icon_gem";

    private readonly TestGame game = TestGame.Bare(new TestOptions { IsWatched = true });
    private readonly DrawList list = new(new NoTextures());
    private readonly KeptPicture plan = new();
    private readonly Dictionary<Vector2, List<Shown>> kept = [];
    /// <summary>
    /// Reaches from −360 to −60 over the full width, so the button lies wholly on it and the boat's
    /// path lies above it.
    /// </summary>
    private readonly Sprite hills = Square(Rect.Around(new Vector2(0, -210), new Vector2(1280, 300)));
    private readonly Sprite boat = Square(Rect.Around(new Vector2(-400, 100), new Vector2(60, 60)));
    private readonly Sprite button = Square(Button);

    public KeptPictureTests()
    {
        Scenes.Add(Square(Screen.Bounds)).Colour = new Colour(0.3f, 0.5f, 0.9f);
        Scenes.Add(hills).Colour = new Colour(0.2f, 0.6f, 0.3f);
        Scenes.Add(boat);
        Scenes.Add(button).Colour = new Colour(0.9f, 0.7f, 0.2f);
        Scenes.Add(new Sprite(Other).At(-500, -300));
        // Gives the plan time to see what stands still, and fills the model for the tests.
        Frames(5);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Once_the_scenery_stands_still_only_what_moves_is_drawn_again()
    {
        Assert.True(plan.IsWorthIt);
        // With nothing to refresh, the kept picture is used as it is, and the areas drawn over it
        // must leave the button alone.
        Assert.Empty(plan.Refreshes.ToArray());
        foreach (KeptPicture.Area area in plan.Rest)
            Assert.False(area.Place.Overlaps(Button));
    }

    [Fact]
    public void A_frame_in_which_the_atlas_writes_is_drawn_whole_and_the_next_calm_one_keeps_again()
    {
        // This picture is not in the atlas yet, so the next frame has to rasterise it.
        Scenes.Add(new Sprite("fx_glow").At(400, -250));
        Frames(1);
        Assert.False(plan.IsWorthIt);

        Frames(1);
        Assert.True(plan.IsWorthIt);
    }

    [Theory]
    [InlineData("tint")]
    [InlineData("picture")]
    [InlineData("move")]
    [InlineData("hide")]
    [InlineData("fade")]
    [InlineData("new")]
    [InlineData("order")]
    [InlineData("rasterised")]
    public void A_change_to_a_still_picture_shows_in_the_next_frame_and_the_ones_after(string change)
    {
        switch (change)
        {
            case "tint":
                button.Colour = new Colour(1, 0.5f, 0.5f);
                break;
            case "picture":
                button.Name = Other;
                break;
            case "move":
                button.Owner.LocalPosition = new Vector3(-100, -300, 0);
                break;
            case "hide":
                hills.Owner.Active = false;
                break;
            case "fade":
                button.Alpha = 0;
                break;
            case "new":
                // Order −1 puts it beneath even the sky, so it must turn up at the bottom of each
                // point's quads.
                Scenes.Add(Square(Rect.Around(new Vector2(100, -250), new Vector2(300, 100)))).Order = -1;
                break;
            case "order":
                // The same quads as before, now over the boat in place of under it.
                hills.Order = 1;
                break;
            default:
                Scenes.Add(new Sprite("fx_glow").At(400, -250));
                break;
        }

        // The first frame takes the change, and the later ones would show whether an old kept
        // picture comes back.
        Frames(5);
    }

    private static Sprite Square(Rect place) => new Sprite("solid") { Size = place.Size }.At(place.Centre);

    // The boat moves every frame, as the sea does.
    private void Frames(int count)
    {
        for (int frame = 0; frame < count; frame++)
        {
            boat.Owner.LocalPosition += new Vector3(7, 0, 0);
            game.World.Step(TestGame.FrameLength);
            list.Build(game.World, 1);
            plan.Plan(list, 1);
            // A frame that is not worth it is drawn whole, so there is nothing to compare and the
            // model stays as it was. The next plan that is worth it must then refresh whatever has
            // changed since.
            if (plan.IsWorthIt)
                AssertShownAsDrawnWhole();
        }
    }

    private void AssertShownAsDrawnWhole()
    {
        List<Shown> all = Quads();
        // An area's Quad splits the list: the quads before it go into the kept picture, and those
        // from it on are drawn over that in each frame.
        foreach (KeptPicture.Area area in plan.Refreshes)
        {
            foreach (Vector2 point in Points(area.Place))
                kept[point] = [.. all.Where(quad => quad.Index < area.Quad && quad.Covers(point))];
        }

        // Points lie 16 apart and 8 in from the left and bottom edges.
        for (float x = -632; x < Screen.Width / 2; x += 16)
        {
            for (float y = -352; y < Screen.Height / 2; y += 16)
            {
                var point = new Vector2(x, y);
                // Copied, so that the quads drawn over the kept picture do not get into the model.
                List<Shown> shown = [.. kept.GetValueOrDefault(point, [])];
                foreach (KeptPicture.Area area in plan.Rest)
                {
                    // Areas of Rest that overlapped would add a quad twice and fail the
                    // comparison.
                    if (area.Place.Contains(point))
                        shown.AddRange(all.Where(quad => quad.Index >= area.Quad && quad.Covers(point)));
                }

                // Compares looks and not indexes, because a quad kept from an earlier frame may
                // have another index in this list.
                Assert.Equal(all.Where(quad => quad.Covers(point)).Select(quad => quad.Look), shown.Select(quad => quad.Look));
            }
        }
    }

    /// <summary>
    /// Must walk the same grid as the comparison, since its points are the keys under which the
    /// model is looked up.
    /// </summary>
    private static IEnumerable<Vector2> Points(Rect area)
    {
        for (float x = -632; x < Screen.Width / 2; x += 16)
        {
            for (float y = -352; y < Screen.Height / 2; y += 16)
            {
                if (area.Contains(new Vector2(x, y)))
                    yield return new Vector2(x, y);
            }
        }
    }

    private List<Shown> Quads()
    {
        var quads = new List<Shown>();
        foreach (Batch batch in list.Batches)
        {
            for (int quad = batch.FirstQuad; quad < batch.FirstQuad + batch.QuadCount; quad++)
            {
                Vertex[] corners = list.Vertices[(quad * 4)..(quad * 4 + 4)];
                string look = $"{string.Join(' ', corners.Select(corner => corner.ToString()))} page {batch.Page} clip {batch.Clip}";
                // The place is cut to the clip, so that a quad covers only points where it can be
                // seen. The look holds the whole corners, so a change of any value that they print
                // counts as a difference.
                quads.Add(new Shown(quad, Rect.Between(corners[0].Position, corners[3].Position).Intersection(batch.Clip), look));
            }
        }

        return quads;
    }

    private sealed record Shown(int Index, Rect Place, string Look)
    {
        public bool Covers(Vector2 point) => Place.Contains(point);
    }
}
