/*
 * Move keeps the reachable widgets in a field, weighs the possible gestures by what the screen
 * offers, and runs the one that the dice pick. The gesture methods then read that field, so they
 * work only within the Move that filled it. Each gesture writes its note to the journal before it
 * touches the game, so a gesture that makes the game throw is the last action in the failure text.
 */
namespace Brakk.Harness;

/// <summary>Works the mouse and the keys, at random but with a liking for widgets that it has seldom tried.</summary>
internal sealed class Hands(TestGame game, Dice dice, Journal journal)
{
    /// <summary>
    /// Different lengths, scripts outside Latin, and one word with markup, format signs, quotes and
    /// a backslash.
    /// </summary>
    private static readonly string[] Words =
        ["Gull", "x", "Old Salt", "海盗王", "<b>%s{0}\"'\\", "🦜", "aVeryLongNameForASmallShip", "7"];
    /// <summary>
    /// Taps chosen so far by kind; it is never cleared, so the liking for untried buttons lasts the
    /// whole run.
    /// </summary>
    private readonly Dictionary<string, int> timesTapped = [];
    private List<(Touchable Widget, Vector2 Point)> widgets = [];

    /// <summary>Does one thing.</summary>
    public void Move(List<(Touchable Widget, Vector2 Point)> reachable)
    {
        widgets = reachable;
        bool hasButtons = widgets.Exists(target => target.Widget.IsButton);
        bool hasLists = widgets.Exists(target => IsInList(target.Widget));
        // Parts can be handled only with no modal in the way, and outside the tutorial only if the
        // pointer's mask lets the UI layer through.
        bool hasParts = PlayerHandle.Instance is { IsRunning: true } handle && Pointer.Modal == null
            && (handle.isGuiding || Pointer.Mask.Contains(Layer.UI));
        (double Weight, Action Do)[] moves =
        [
            (hasButtons ? 60 : 0, TapButton),
            (hasButtons ? 6 : 0, TapTwice),
            (hasButtons ? 4 : 0, TapTwoButtons),
            (8, TapAnywhere),
            (3, DragAnywhere),
            (hasLists ? 6 : 0, DragList),
            (hasLists ? 4 : 0.5, TurnWheel),
            (hasParts ? 130 : 0, DragPart),
            (hasParts ? 60 : 0, TapPart),
            (Sight.AimingKnob != null ? 80 : 0, Aim),
            (TextEntry.Focused != null ? 30 : 0.3, Type),
            (0.4, PressKey),
            (widgets.Count(target => target.Widget.IsButton) is 1 or 2 ? 25 : 2, Watch),
        ];
        // Weights are relative. With three buttons and nothing else special they add up to 84.2,
        // so TapButton gets 60 / 84.2, about 71%. A weight of 0 is never picked, which the
        // gestures that need a button or the aiming knob rely on.
        dice.Weighted(moves, move => move.Weight).Do();
    }

    private static bool IsInList(Touchable widget) => widget.Owner.GetAbove<ScrollArea>() != null;

    // The cells of a list share a name, and so together get the share of one button.
    private static string KindOf(Touchable widget) => $"{widget.Owner.GetAbove<BasePanel>()?.selfPanelType}/{widget.Owner.Name}";

    private static string Show(Vector2 point) => $"({point.X:0}, {point.Y:0})";

    /// <summary>
    /// Needs at least one button among the widgets, since the dice cannot choose from an empty
    /// list.
    /// </summary>
    private (string Kind, Vector2 Point) ChooseButton()
    {
        var kinds = widgets.Where(target => target.Widget.IsButton).GroupBy(target => KindOf(target.Widget)).ToList();
        // Nine untried buttons of one kind weigh 3 and a single untried button weighs 1; after two
        // taps the nine weigh 3 / 3 = 1 as well.
        var kind = dice.Weighted(kinds, kind => Math.Sqrt(kind.Count()) / (1 + timesTapped.GetValueOrDefault(kind.Key)));
        timesTapped[kind.Key] = timesTapped.GetValueOrDefault(kind.Key) + 1;
        return (kind.Key, dice.OneOf([.. kind]).Point);
    }

    private void TapButton()
    {
        (string kind, Vector2 point) = ChooseButton();
        journal.Note("tap", $"{kind} {Show(point)}");
        game.Tap(point);
    }

    private void TapTwice()
    {
        (string kind, Vector2 point) = ChooseButton();
        journal.Note("double tap", $"{kind} {Show(point)}");
        TapInQuickSuccession(point, point);
    }

    private void TapTwoButtons()
    {
        // The first choice is already counted when the second is weighed, which makes the same
        // kind less likely but still possible.
        var (first, second) = (ChooseButton(), ChooseButton());
        journal.Note("double tap", $"{first.Kind} {Show(first.Point)}, then {second.Kind} {Show(second.Point)}");
        TapInQuickSuccession(first.Point, second.Point);
    }

    private void TapInQuickSuccession(Vector2 first, Vector2 second)
    {
        Pointer.Press(first);
        Pointer.Release(first);
        // Spread by magnitude: a gap of 2 or 3 steps is as likely as one of 4 to 7.
        game.Step((int)dice.AnyMagnitude(2, 12));
        game.Tap(second);
    }

    private void TapAnywhere() => Tap("tap anywhere", dice.Inside(Screen.Bounds));

    private void TapPart() => Tap("tap part", AnyOf(Sight.InWorkshop<BrakkObj>(_ => true)));

    private void Tap(string deed, Vector2 point)
    {
        journal.Note(deed, Show(point));
        game.Tap(point);
    }

    private void DragAnywhere() =>
        Drag("drag anywhere", AnyOf([.. widgets.Select(target => target.Point)]), dice.Inside(Screen.Bounds));

    private void DragList()
    {
        Vector2 from = PointInList();
        // The offset is drawn around zero, so the list is pulled in all directions.
        Drag("drag list", from, from + dice.Inside(Rect.Around(Vector2.Zero, new Vector2(900, 700))));
    }

    private void DragPart()
    {
        // A quarter of the drags ask for a mounted part, and 60% of those end at a random point:
        // 0.25 * 0.6 = 15% of all part drags. Pooled parts mostly go to a slot or the ship
        // instead.
        bool isMounted = dice.Chance(0.25);
        Vector2 from = AnyOf(Sight.InWorkshop<BrakkObj>(part => part.isConfigure == isMounted));
        Vector2 to = dice.Chance(isMounted ? 0.4 : 0.85)
            ? AnyOf([.. Sight.InWorkshop<ComponentPoint>(_ => true), ConfigureArea.Instance!.curSelectShip.Position.AsVector2()])
            : dice.Inside(Screen.Bounds);
        Drag("drag part", from, to);
    }

    private void Aim() => Drag("aim", Sight.AimingKnob!.Value, dice.Inside(Screen.Bounds));

    // Now and then the button stays down, so that whatever comes next meets a drag in progress.
    private void Drag(string deed, Vector2 from, Vector2 to)
    {
        bool keepsHold = dice.Chance(0.08);
        journal.Note(deed, $"{Show(from)} to {Show(to)}{(keepsHold ? ", and hold" : "")}");
        float seconds = dice.AnyMagnitude(0.05f, 0.6f);
        if (keepsHold)
            game.Hold(from, to, seconds);
        else
            game.Drag(from, to, seconds, fling: dice.Chance(0.5));
    }

    /// <summary>
    /// The range leans towards positive notches, and rounding can give 0, a turn that moves
    /// nothing.
    /// </summary>
    private void TurnWheel()
    {
        (Vector2 point, float notches) = (PointInList(), MathF.Round(dice.Between(-5, 8)));
        journal.Note("wheel", $"{notches} at {Show(point)}");
        game.Wheel(point, notches);
    }

    /// <summary>
    /// The draw from 1 to 60 is cut to a whole number and lowered by one, so about 17% of the time
    /// nothing is erased and the word is added to the text already there.
    /// </summary>
    private void Type()
    {
        (string word, int erased) = (dice.OneOf(Words), (int)dice.AnyMagnitude(1, 60) - 1);
        journal.Note("type", $"{word} after {erased} backspaces");
        for (int i = 0; i < erased; i++)
            Keyboard.Press(Key.Backspace);
        game.Type(word);
        if (dice.Chance(0.3))
            game.Press(Key.Enter);
    }

    // A screen with little but a way out usually has something to play first.
    private void Watch()
    {
        journal.Note("watch");
        game.Run(dice.Between(1, 4));
    }

    private void PressKey()
    {
        Key key = dice.OneOf(Enum.GetValues<Key>());
        journal.Note("key", $"{key}");
        game.Press(key);
    }

    private Vector2 PointInList() => AnyOf([.. widgets.Where(target => IsInList(target.Widget)).Select(target => target.Point)]);

    /// <summary>
    /// With no candidates it falls back to a random point on the screen, so a gesture whose target
    /// is missing still does something.
    /// </summary>
    private Vector2 AnyOf(List<Vector2> points) => points.Count > 0 ? dice.OneOf(points) : dice.Inside(Screen.Bounds);
}
