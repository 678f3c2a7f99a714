/*
 * Drives the lobby's real panel stack with a Probe in place of each panel of the main scene's
 * table. The constructor registers the probes in the lobby's dictionaries, sets up the pager's
 * tabs and shows the frame and main panels, so each test begins with those two on the stack. Tests
 * show and hide panels and then compare the lobby's own record with what a player would meet:
 * Touched asks the pointer which panel gets the input, and DimmerOrder asks the dimmer where it
 * lies.
 */
namespace Brakk.Tests;

/// <summary>The real managers, dimmer and input layers, over panels that only count what is done to them.</summary>
public sealed class PanelStackTests : IDisposable
{
    private readonly TestGame game = TestGame.Bare();
    private readonly MainSceneUIControl lobby;
    private readonly MainSceneUITouch pager = new();

    public PanelStackTests()
    {
        PublicSceneObj root = Templates.Instantiate(nameof(PublicSceneObj))!.Require<PublicSceneObj>();
        root.waitPanel.Init();
        root.eventControl.Init();
        root.Owner.KeepAcrossScenes();

        lobby = Scenes.Add(new MainSceneUIControl().With(pager));
        foreach (UIPanelStruct entry in UIPanelData.Instance.MainSceneUIList)
        {
            // The probes share one size and start hidden, so a touch in the middle meets whichever
            // shown one lies on top.
            var panel = new Probe { selfPanelType = entry.panelType }.With(new Touchable(400, 400));
            lobby.panelDict[entry.panelType] = lobby.Owner.Attach(panel.Hidden().OnPanelLayer(entry.layerType));
            lobby.uiPanelStruct[entry.panelType] = entry;
        }

        pager.SetTabUIPanel();
        lobby.Show(PanelType.FramePanel);
        lobby.Show(PanelType.MainPanel);
        game.Run(0.6f);
    }

    private static WaitPanel Busy => WaitPanel.Instance!;

    /// <summary>
    /// Null means no visible dimmer: one that is inactive or wholly transparent does not count,
    /// even though it still has an order.
    /// </summary>
    private static int? DimmerOrder => BlackBG.Instance!.blackBG is { Owner.Active: true, Alpha: > 0 } shade ? shade.Order : null;

    /// <summary>
    /// Also null when what lies on top belongs to no panel, as with the busy overlay.
    /// </summary>
    private static PanelType? Touched => Pointer.Pick(Vector2.Zero)?.Get<BasePanel>()?.selfPanelType;

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheDimmerAndTheInputFollowThePanelOnTop()
    {
        (PanelType Type, int Dimmer)[] pile =
        [
            (PanelType.MissionPanel, 299), (PanelType.OpenChestPanel, 399), (PanelType.BrakkItemDesPanel, 499),
            (PanelType.ReConnectPanel, 699),
        ];
        foreach ((PanelType type, _) in pile)
            lobby.Show(type);

        foreach ((PanelType type, int dimmer) in pile.Reverse())
        {
            Assert.Equal((type, type, dimmer), (lobby.curShowPanelType, Touched, DimmerOrder));
            // The dimmer lies one order beneath its panel, such as 299 under 300, so it darkens
            // everything below but not the panel itself.
            Assert.Equal(dimmer + 1, Panel(type).Owner.Order);
            lobby.Hide(type);
        }

        // Gives the dimmer time to fade out, since DimmerOrder is null only once nothing of it can
        // be seen.
        game.Run(0.5f);
        Assert.Equal((PanelType.FramePanel, null), (Touched, DimmerOrder));
    }

    [Fact]
    public void HideClosesTheNamedPanelButPopsTheTopAndThenRunsTheQueuedWork()
    {
        var done = new List<string>();
        game.Log.ExpectError("sunk");
        // The first job throws, which must be logged without holding up the second. The second
        // queues a third while the queue is being worked off, and that one has to run in the same
        // pass.
        lobby.LoadingFinishToDoQueue.Enqueue(() => throw new InvalidOperationException("sunk"));
        lobby.LoadingFinishToDoQueue.Enqueue(() => lobby.LoadingFinishToDoQueue.Enqueue(() => done.Add("queued meanwhile")));
        lobby.Show(PanelType.RankPanel);
        lobby.Show(PanelType.RewardPanel);

        // RankPanel is not on top here. Its own object is switched off, yet the entry popped from
        // the stack is that of RewardPanel, so RankPanel stays the current panel while RewardPanel
        // stays visible. Code that hides out of order has to reckon with this.
        lobby.Hide(PanelType.RankPanel);

        Assert.Equal((false, true), (Panel(PanelType.RankPanel).Owner.Active, Panel(PanelType.RewardPanel).Owner.Active));
        Assert.Equal(PanelType.RankPanel, lobby.curShowPanelType);
        Assert.Equal(["queued meanwhile"], done);
    }

    [Fact]
    public void TheTutorialOverlayKeepsTheInputAndStaysOffTheStack()
    {
        lobby.Show(PanelType.GuidePanel);
        lobby.Show(PanelType.ChestUnLockPanel);
        // The three entries are FramePanel, MainPanel and ChestUnLockPanel. The dimmer serves the
        // chest panel at 299 although the overlay above takes the touch.
        Assert.Equal((PanelType.GuidePanel, 299, 3), (Touched, DimmerOrder, lobby.panelStack.Count));

        lobby.Hide(PanelType.GuidePanel);
        Assert.Equal((PanelType.ChestUnLockPanel, 299), (Touched, DimmerOrder));
    }

    [Fact]
    public void WhatOpensOrClosesDuringAReconnectDoesSoBeneathIt()
    {
        lobby.Show(PanelType.RankPanel);
        lobby.Show(PanelType.ReConnectPanel);
        // With the reconnect panel on top, this must take RankPanel out from beneath it instead of
        // popping the top.
        lobby.Hide(PanelType.RankPanel);
        lobby.Show(PanelType.RewardPanel);
        Assert.Equal(PanelType.ReConnectPanel, Touched);

        lobby.Hide(PanelType.ReConnectPanel);
        // The stack lists its top first.
        Assert.Equal([PanelType.RewardPanel, PanelType.MainPanel, PanelType.FramePanel], lobby.panelStack);
        Assert.Equal(PanelType.RewardPanel, Touched);
    }

    [Fact]
    public void ATabIsShownOnceAndAWarningThatItOpensLiesOnTop()
    {
        Probe workshop = Panel(PanelType.ConfigurePanel);
        // The warning opens from within the tab's own Show, so its call ends before the outer one
        // does and must still come out on top.
        workshop.WhenShown = () => lobby.Show(PanelType.BrakkObjOverWarnPanel);

        lobby.Show(PanelType.ConfigurePanel);

        Assert.Equal((1, PanelType.BrakkObjOverWarnPanel), (workshop.TimesShown, Touched));
        lobby.Hide(PanelType.BrakkObjOverWarnPanel);
        Assert.Equal(PanelType.ConfigurePanel, lobby.curShowPanelType);
    }

    [Theory]
    [InlineData(PanelType.ConfigurePanel, 0.5f)]
    [InlineData(PanelType.ShopPanel, 1.44f)]
    public void TheOtherTabsGoOnlyWhenTheSlideHasEnded(PanelType tab, float seconds)
    {
        pager.ShowTabPanel(tab);
        // This request comes while the first slide is running and is ignored: the only tab left at
        // the end is the one asked for first.
        pager.ShowTabPanel(PanelType.RankPanel);
        // The two runs look 0.05 seconds before and after the expected end of the slide, which is
        // longer for the shop than for the workshop.
        game.Run(seconds - 0.05f);
        Assert.All(pager.tabUIPanelList, panel => Assert.True(panel.Owner.Active));

        game.Run(0.1f);
        Assert.Same(Panel(tab), Assert.Single(pager.tabUIPanelList, panel => panel.Owner.Active));
        Assert.Equal(Vector3.Zero, Panel(tab).Owner.Position);
    }

    [Fact]
    public void TheFirstHideEndsANestedOverlayAndGivesTheDialogItsDimmerBack()
    {
        lobby.Show(PanelType.RankPanel);
        Busy.Show();
        Busy.Show();
        Assert.Equal((null, 900), (Touched, DimmerOrder));

        Busy.Hide(showBlackBG: true);
        // Two calls to Show need two to Hide before IsShow is false, but the first Hide already
        // removes the sprite and lets the touch through to the dialog.
        Assert.Equal((PanelType.RankPanel, 299, false, true), (Touched, DimmerOrder, Busy.waitSprite.Active, Busy.IsShow()));

        Busy.Hide();
        Assert.Equal((null, false), (DimmerOrder, Busy.IsShow()));
        // A Hide beyond the number of Shows must not bring the dimmer back.
        Busy.Hide(showBlackBG: true);
        Assert.Null(DimmerOrder);
    }

    [Fact]
    public void AnOverlayThatIsTakenDownLeavesWhatThePanelOnTopNeeds()
    {
        lobby.Show(PanelType.CaptainPanel);
        Busy.Show();
        Busy.Show();

        // Ends both nested Shows at once and, unlike a plain Hide, gives the open panel its dimmer
        // back.
        Busy.TakeDown();

        Assert.Equal((PanelType.CaptainPanel, 399, false), (Touched, DimmerOrder, Busy.IsShow()));
    }

    private Probe Panel(PanelType type) => (Probe)lobby.panelDict[type];

    private sealed class Probe : BasePanel
    {
        public int TimesShown { get; private set; }

        public Action? WhenShown { get; set; }

        /// <summary>
        /// WhenShown runs last, so a panel that it opens comes after this one has been shown and
        /// counted.
        /// </summary>
        public override void Show()
        {
            base.Show();
            TimesShown++;
            WhenShown?.Invoke();
        }
    }
}
