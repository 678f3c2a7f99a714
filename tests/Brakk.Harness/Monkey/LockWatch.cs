namespace Brakk.Harness;

/// <summary>Notices input that stays locked: a screen with no button to reach, or one that no button leads out of.</summary>
internal sealed class LockWatch(Journal journal)
{
    private const double LongestWithoutButtons = 30, LongestFight = 120, LongestInOnePlace = 300, LongestOutOfStep = 5;
    private const double SuspectWithoutButtons = 3, SuspectInOnePlace = 60;
    private double lastLook, withoutButtons, inOnePlace, outOfStep;
    private string place = "";

    /// <summary>A restart or a new login now might free an input that would otherwise have stayed locked.</summary>
    public bool IsSuspicious => withoutButtons > SuspectWithoutButtons || inOnePlace > SuspectInOnePlace;

    /// <param name="hasButtons">Some button can be reached.</param>
    /// <param name="isExcused">The game is rightly waiting for the server or the host, so this time does not count.</param>
    public void Look(bool hasButtons, bool isExcused)
    {
        double passed = journal.Seconds - lastLook;
        lastLook = journal.Seconds;
        if (isExcused)
            return;

        bool takesInput = hasButtons || Sight.IsFighting || Sight.IsAskedToDrag;
        withoutButtons = takesInput ? 0 : withoutButtons + passed;
        inOnePlace = Sight.Place == place ? inOnePlace + passed : 0;
        outOfStep = IsStackInStep() || Sight.Place != place ? 0 : outOfStep + passed;
        place = Sight.Place;
        if (outOfStep > LongestOutOfStep && outOfStep > passed)
            throw Locked("the input follows a panel stack that is not what the screen shows");
        if (withoutButtons > LongestWithoutButtons)
            throw Locked($"no button could be reached for {withoutButtons:0} s");
        if (inOnePlace > (Sight.IsFighting ? LongestFight : LongestInOnePlace))
            throw Locked($"nothing led out of it for {inOnePlace:0} s");
    }

    private static bool IsStackInStep()
    {
        if (SceneUIControl.OfScene is not { panelStack.Count: > 0 } screens)
            return true;

        // The tabs slide from one to another without the stack, and the tutorial is never on it.
        bool IsStacked(PanelType panel) => screens.GetPanelLayerType(panel) is not (PanelLayerType.UITab or PanelLayerType.Guide);
        return Sight.ShownPanels.Where(IsStacked).ToHashSet().SetEquals(screens.panelStack.Where(IsStacked));
    }

    private HarnessException Locked(string how) => new(
        $"The input stays locked on {place}: {how}.\n"
        + $"Input layer {EventControl.Instance?.curEventLayer}, busy overlay {WaitPanel.Instance?.IsShow()}, "
        + $"stack [{string.Join(", ", SceneUIControl.OfScene?.panelStack ?? [])}], "
        + $"shown [{string.Join(", ", Sight.ShownPanels)}]");
}
