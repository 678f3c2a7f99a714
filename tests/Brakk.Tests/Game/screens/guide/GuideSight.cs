namespace Brakk.Tests;

/// <summary>
/// Looks at a tutorial step as the player does: the speech bubble, the parrot, the hand and the highlight's frame must leave
/// uncovered what the step's words speak of and what it asks the player to press or drag. The hand may lie on what it
/// presses, but never on a text.
/// </summary>
internal static class GuideSight
{
    /// <summary>An overlap this thin is only the soft edge of the art.</summary>
    private const float Edge = 4;

    /// <summary>Where the frame's stroke lies, inwards from the edge of its picture.</summary>
    private const float FrameOuter = 1.5f, FrameInner = 16.5f;

    /// <summary>The faults of the step on show, each named.</summary>
    public static List<string> Faults(TestGame game, int step)
    {
        GuidePanel guide = game.Visible<GuidePanel>().Single();
        Cover[] covers = [.. CoversOf(guide)];
        List<string> faults = [];
        foreach (Target target in GuideSightTargets.Of(game, step))
        {
            foreach (Cover cover in covers.Where(cover => !(target.IsPressed && cover.LiesOnPressed) && Hides(cover.Area, target.Area)))
                faults.Add($"Step {step}: the {cover.Name} covers {target.Name} at {Where(target.Area)}, by {Where(cover.Area)}");
        }

        Sprite[] screens = [.. game.Visible<Sprite>().Where(sprite => IsBackdrop(sprite, guide))];
        IEnumerable<Label> texts = game.Visible<Label>().Where(label =>
            !label.Owner.IsInside(guide.Owner) && label.Text != "" && !screens.Any(backdrop => IsDrawnAfter(backdrop, label)));
        foreach (Label text in texts)
        {
            foreach (Cover hand in covers.Where(cover => cover.Name == "hand" && Hides(cover.Area, WorldArea(text))))
                faults.Add($"Step {step}: the hand covers \"{text.Text}\" at {Where(WorldArea(text))}, by {Where(hand.Area)}");
        }

        return [.. faults.Distinct()];
    }

    private static string Where(Rect area) => $"({area.Left:0}..{area.Right:0}, {area.Bottom:0}..{area.Top:0})";

    public static Rect WorldArea(Graphic graphic) => graphic.Bounds.Transformed(graphic.Owner.Matrix);

    // What lies behind a dimmer or a screen that fills the window is out of sight anyway.
    private static bool IsBackdrop(Sprite sprite, GuidePanel guide) =>
        !sprite.Owner.IsInside(guide.Owner) && sprite.Alpha > 0.5f && WorldArea(sprite) is var area
        && area.Contains(Screen.Bounds.Min) && area.Contains(Screen.Bounds.Max);

    private static bool IsDrawnAfter(Graphic over, Graphic under) =>
        over.Order != under.Order ? over.Order > under.Order : over.Owner.Position.Z < under.Owner.Position.Z;

    private static bool Hides(Rect cover, Rect target) =>
        cover.Intersection(target) is { Width: > Edge, Height: > Edge };

    private static IEnumerable<Cover> CoversOf(GuidePanel guide)
    {
        foreach (Graphic piece in Drawn(guide.dialogSprite.Owner))
            yield return new Cover("bubble", WorldArea(piece), LiesOnPressed: false);
        foreach (Graphic piece in Drawn(guide.roleSprite.Owner))
            yield return new Cover("parrot", WorldArea(piece), LiesOnPressed: false);
        foreach (Rect hand in HandAreas(guide))
            yield return new Cover("hand", hand, LiesOnPressed: true);
        if (guide.maskBG.IsRunning)
        {
            Rect frame = WorldArea(guide.maskBG);
            float band = FrameInner - FrameOuter;
            (float left, float bottom) = (frame.Left + FrameOuter, frame.Bottom + FrameOuter);
            (float width, float height) = (frame.Width - 2 * FrameOuter, frame.Height - 2 * FrameOuter);
            yield return new Cover("frame", new Rect(left, bottom, width, band), LiesOnPressed: true);
            yield return new Cover("frame", new Rect(left, frame.Top - FrameInner, width, band), LiesOnPressed: true);
            yield return new Cover("frame", new Rect(left, bottom, band, height), LiesOnPressed: true);
            yield return new Cover("frame", new Rect(frame.Right - FrameInner, bottom, band, height), LiesOnPressed: true);
        }
    }

    // A hand that acts out a drag is judged where it takes hold and where it lets go.
    private static IEnumerable<Rect> HandAreas(GuidePanel guide)
    {
        if (!guide.fingerSprite.IsRunning)
            yield break;
        DragHint? drag = guide.fingerSprite.Owner.GetAll<DragHint>().FirstOrDefault(hint => hint.IsRunning);
        SceneObject hand = drag?.Hand ?? guide.fingerSprite.Owner;
        Graphic[] pieces = [.. Drawn(hand).Where(piece => piece is not Sprite { Name: "guide_dot" })];
        if (drag == null)
        {
            foreach (Graphic piece in pieces)
                yield return Reach(piece);
            yield break;
        }

        Vector2 now = hand.LocalPosition.AsVector2();
        foreach (Vector2 at in (Vector2[])[drag.Grip, drag.HandTo])
        {
            Vector2 shift = drag.Owner.ToWorld(at) - drag.Owner.ToWorld(now);
            foreach (Graphic piece in pieces)
                yield return Reach(piece) with { Left = Reach(piece).Left + shift.X, Bottom = Reach(piece).Bottom + shift.Y };
        }
    }

    // All that a piece covers as it sways, which a headless game does not show.
    private static Rect Reach(Graphic piece)
    {
        Rect area = WorldArea(piece);
        if (piece.Owner.Get<Sway>() is not { } sway)
            return area;
        Vector2 move = Vector2.Abs(Vector2.TransformNormal(sway.Move, piece.Owner.Parent!.Matrix));
        return Rect.Around(area.Centre, area.Size * (Vector2.One + sway.Swell) + 2 * move);
    }

    private static IEnumerable<Graphic> Drawn(SceneObject root) =>
        root.GetAll<Graphic>().Where(piece => piece.IsRunning && !piece.Bounds.IsEmpty && piece.Alpha > 0);

    /// <param name="LiesOnPressed">Points at, or rings, what is pressed, and so may overlap it.</param>
    private sealed record Cover(string Name, Rect Area, bool LiesOnPressed);
}

/// <summary>Something on the screen that a step's player must see; one that is pressed may lie under the hand.</summary>
internal sealed record Target(string Name, Rect Area, bool IsPressed = false);
