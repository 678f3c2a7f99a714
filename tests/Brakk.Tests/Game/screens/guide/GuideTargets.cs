/*
 * Compares the fixed positions in the guide's table with the controls as they stand in the running
 * game. CheckingPupil hooks Check into a Pupil's OnStep; Check reads the finger, highlight and tap
 * areas from the table and asks ControlOf for the real control.
 */
namespace Brakk.Tests;

/// <summary>The table's positions are absolute, so these hold each of them over the control that it stands for.</summary>
internal static class GuideTargets
{
    /// <summary>
    /// The furthest that a corner of the highlight may lie from the control's corner, measured
    /// diagonally. Off by 14 both ways is about 19.8 and passes; 17 both ways is about 24.04 and
    /// fails.
    /// </summary>
    private const float Slack = 24;

    /// <summary>
    /// Steps whose control is a visible button with a unique name. A step with neither an entry
    /// here nor an arm in ControlOf throws at the lookup.
    /// </summary>
    private static readonly Dictionary<int, string> Buttons = new()
    {
        [202] = nameof(FrameTabItemArea.TabConfigOnClick),
        [304] = nameof(SelectComponentArea.SelectWeapon),
        [307] = nameof(SelectComponentArea.SelectItem),
        [312] = nameof(FrameTabItemArea.TabMainPangeOnClick),
        [401] = nameof(MainPanel.QuickGameOnClick),
        [501] = nameof(GameMainUIPanel.StartBrakkOnClick),
        [701] = nameof(WantedGamePanel.FightingOnClick),
        [1001] = nameof(MainPanel.ChallengeGameOnClick),
        [1003] = nameof(ChallengeEnemyPanel.StartChallengeOnClick),
    };

    /// <summary>A pupil who checks every step before obeying it.</summary>
    public static Pupil CheckingPupil(TestGame game) => new(game) { OnStep = step => Check(game, step) };

    private static void Check(TestGame game, int step)
    {
        GuideTextData table = GuideTextData.Instance;
        // A step without a finger or a tap position points at no control, so there is nothing to
        // compare.
        if (table.GetFingerPos(step) is not { } finger || table.GetClickPos(step) is not { } tap)
            return;

        Rect control = ControlOf(game, step);
        Rect highlight = Rect.Around(table.GetMaskPos(step)!.Value, table.GetMaskSize(step));
        bool fits = Vector2.Distance(highlight.Min, control.Min) < Slack && Vector2.Distance(highlight.Max, control.Max) < Slack;
        Assert.True(fits && control.Contains(finger), $"Step {step} misses its control, {control.Size} at {control.Centre}");
        Assert.True(Rect.Around(tap, table.GetClickSize(step)).Contains(control.Centre), $"Step {step} takes its tap elsewhere");
    }

    /// <summary>
    /// Step 309 borrows its size from the table, so only the cannon's position is really tested
    /// there.
    /// </summary>
    private static Rect ControlOf(TestGame game, int step) => step switch
    {
        309 => Rect.Around(
            ConfigureArea.Instance!.curSelectHull!.Weapons.OfType<CannonWeapon>().Single().Owner.Position.AsVector2(),
            GuideTextData.Instance.GetMaskSize(step)),
        601 => Area(ChestArea.Instance!.boxItemList[0]),
        801 => Area(SkillPanel.Instance!.skillItemList[0].applyBtn),
        901 => Area(ShopPanel.Instance!.shopGiftItemPart!.shopGiftItemList.Single(gift => gift.dataParam.GiftIndex == 4)
            .Owner.GetAll<Button>().Single(button => button.Owner.Name == nameof(ShopGiftItem.GetOnClick))),
        1002 => Area(ChallengePanel.Instance!.islandList[0].touchCol),
        _ => Area(game.Visible<Button>().Single(button => button.Owner.Name == Buttons[step])),
    };

    private static Rect Area(INode widget)
    {
        Touchable touchable = widget.Owner.GetAll<Touchable>().FirstOrDefault() ?? widget.Owner.GetAbove<Touchable>()!;
        return Rect.Around(touchable.Centre, touchable.Size);
    }
}
