/*
 * Builds the tutorial overlay's object tree and registers it as the template that the name of
 * GuidePanel completes. Build first makes the panel with its loose pieces, then gives those same
 * pieces to a SpeakerLayout, and finally nests them under the panel. Bubble reads that layout, so
 * it can run only once the layout is assigned. Positions and sizes here are largely starting
 * values, because GuidePanel.SetDataById sets them anew from the table at each step.
 */
using static Brakk.Game.FingerAnimation;

namespace Brakk.Game;

internal static class GuidePanelTemplate
{
    /// <summary>
    /// DotPitch is the least spacing of a trail's dots: their count is rounded down, and they then
    /// spread evenly over the whole travel.
    /// </summary>
    private const float ParrotScale = 0.8f, DotPitch = 26, TapHandScale = 0.8f;

    /// <summary>From a shelf card's middle to just above its top edge, clear of its load and level badges.</summary>
    private const float ShelfCardTop = 80;

    /// <summary>How far the ripple reaches around where the finger presses.</summary>
    private const float RippleReach = 30;

    // No tween on the root: while it played, the screen that the last step opens could not be touched.
    [Template("UI/Panel/" + nameof(GuidePanel))]
    private static SceneObject Build()
    {
        // One sprite serves as both the background and the mask's Dimmer, so the hole shows only
        // in a step that also shows the background.
        Sprite dimmer = Kit.Backdrop(Theme.Ink.Faded(0.68f));
        // The bubble and the parrot start hidden because GuidePanel.Appear plays the spring only
        // on a piece that is inactive. The tap area has no size until Point gives it one.
        var panel = new GuidePanel
        {
            bg = dimmer.Owner,
            mask = new GuideMask { Dimmer = dimmer },
            maskBG = Kit.Picture("guide_frame").With(new Sway { Swell = new Vector2(0.012f), Period = 0.9f }),
            roleSprite = Parrot(),
            dialogSprite = Kit.Picture("guide_bubble", SpeakerLayout.UsualSize.X, SpeakerLayout.UsualSize.Y).With(Springs(1)).Hidden(),
            dialogText = Kit.Label(25).OnPaper().Wrapped(0).Left(),
            dialogTextShow = new GuideDialogTextShow(),
            arrow = Kit.Picture("guide_arrow").Owner,
            speaker = Group("Speaker"),
            continueHint = Group("Continue"),
            fingerSprite = Finger(),
            clickAreaBox = new Touchable(0, 0).Named(nameof(GuidePanel.ClickNext)),
        };
        panel.speakerLayout = panel.speaker.Add(new SpeakerLayout
        {
            Bubble = panel.dialogSprite,
            Tail = Kit.Picture("guide_bubble_tail").Owner,
            Name = Group("Name", Kit.Plate(Tone.Red, 130, 40), Kit.Text("Guide_Name", 20, 106).At(0, 1)),
            Text = panel.dialogText,
            Continue = panel.continueHint,
            Parrot = panel.roleSprite.Owner,
        });
        // Handlers run in the order they are added, so the click sounds before ClickNext changes
        // the step or closes the overlay.
        panel.clickAreaBox.Tapped += () => AudioManager.Instance.PlaySound(SoundName.menu_click);
        panel.clickAreaBox.Tapped += panel.ClickNext;
        return Kit.Panel(
            panel,
            panel.bg,
            panel.mask,
            panel.maskBG,
            panel.speaker.Holding(Bubble(panel), panel.roleSprite),
            panel.fingerSprite,
            panel.clickAreaBox).OnPanelLayer(PanelLayerType.Guide);
    }

    // Where each piece stands is the layout's to say, step by step.
    private static Sprite Bubble(GuidePanel panel)
    {
        SpeakerLayout layout = panel.speakerLayout;
        // The hint's text, at most 230 wide around -14, ends at 101, which leaves the arrow at 120
        // room before the plate's edge at 147.
        panel.dialogSprite.Holding(
            layout.Tail,
            layout.Name,
            panel.dialogText.With(panel.dialogTextShow),
            panel.continueHint.Holding(
                Kit.Plate(Tone.Navy, 294, 42),
                Kit.Text("Reward_TapToContinue", 19, 230).At(-14, 1),
                panel.arrow.At(120, 0)));
        // With the usual 660 by 128 and no place given, the parrot stands at (-448, -38) and the
        // text gets 600 by 84.
        layout.Arrange(SpeakerLayout.UsualSize, null);
        return panel.dialogSprite;
    }

    /// <summary>
    /// The wing is a child, so it tilts and springs with the body, and its own sway has half the
    /// body's period.
    /// </summary>
    private static Sprite Parrot() => Kit.Picture("guide_parrot")
        .With(Springs(ParrotScale), new Sway { Tilt = 2, Period = 2.4f })
        .Holding(Kit.Picture("guide_parrot_wing").At(-40, -22).Rotated(-30).With(new Sway { Tilt = 9, Period = 1.2f }))
        .Hidden();

    /// <summary>
    /// The tween sets the scale itself, so it must end on the piece's resting scale: the parrot
    /// grows from 0.48 to 0.8.
    /// </summary>
    private static TweenAnimation Springs(float scale) => new()
    {
        autoPlay = true,
        tweenType = TweenAnimation.TweenType.Scale,
        begin = new Vector3(scale * 0.6f),
        end = new Vector3(scale),
        useTime = 0.25f,
        easeType = Ease.OutBack,
    };

    /// <summary>
    /// The names must match FingerType, the enum into which GetFingerAnim parses the table's cell.
    /// </summary>
    private static FingerAnimation Finger() => new FingerAnimation().Holding(
        Tapping(20).Named(nameof(FingerType.Normal)),
        Dragging(new Vector2(312, 280), new Vector2(0, ShelfCardTop), 160).Named(nameof(FingerType.ConfigWeapon)),
        Dragging(new Vector2(420, 184), new Vector2(0, ShelfCardTop), 160).Named(nameof(FingerType.ConfigItem)),
        Dragging(new Vector2(20, -52), new Vector2(30, -34), 20, startsOnKnob: true).Named(nameof(FingerType.ConfigAngle)),
        Tapping(135).Named(nameof(FingerType.NormalLeftDown)),
        Tapping(90).Named(nameof(FingerType.NormalLeft)),
        Tapping(-90).Named(nameof(FingerType.NormalRight)),
        Tapping(180).Named(nameof(FingerType.NormalDown)));

    // Small enough to fit between a tab and the texts beside it.
    private static SceneObject Tapping(float degrees) => Group(
        "Tapping",
        Kit.Picture("guide_ripple").With(new Sway { Swell = new Vector2(0.2f), Period = 0.9f }),
        Kit.Picture("guide_finger").At(0, -10).With(new Sway { Move = new Vector2(0, 10), Period = 0.9f }))
        .Rotated(degrees).Scaled(TapHandScale).Hidden();

    /// <summary>The hand presses at <paramref name="grip"/>, turned by <paramref name="degrees"/> to lie clear of what it drags.</summary>
    private static DragHint Dragging(Vector2 travel, Vector2 grip, float degrees, bool startsOnKnob = false)
    {
        var hint = new DragHint
        {
            Hand = Group("Hand", Kit.Picture("guide_ripple"), Kit.Picture("guide_finger").Rotated(degrees)),
            Travel = travel,
            Grip = grip,
            StartsOnKnob = startsOnKnob,
        };
        // A travel of (20, -52) is 55.7 long and gives 2 dots, 27.9 apart. The first lies within
        // RippleReach and is dropped; the second marks the end of the travel.
        int dots = (int)(travel.Length() / DotPitch);
        IEnumerable<Sprite> trail = Enumerable.Range(1, dots)
            .Select(i => grip + travel * i / dots)
            .Where(at => Vector2.Distance(at, grip) > RippleReach)
            .Select(at => Kit.Picture("guide_dot").At(at));
        // The trail is a lazy query that creates its sprites as Holding goes through it, so going
        // through it again would create a second set.
        return hint.Holding(trail).Holding(hint.Hand).Hidden();
    }
}
