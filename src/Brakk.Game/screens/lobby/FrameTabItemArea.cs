/*
 * Switches the lobby's tabs and shows which one is open. A tap only asks MainSceneUITouch to slide
 * to a panel; the marker is not moved by the tap but placed in OnFrame from the pager's container,
 * so it also follows movement that no tap began. FramePanel.Init must run before Instance gives
 * this bar.
 */
namespace Brakk.Game;

/// <summary>The tab bar. Its marker follows the pager as that slides.</summary>
public sealed class FrameTabItemArea : Component
{
    /// <summary>Where the first tab, and the marker on it, lies.</summary>
    public const float FirstTabY = 8;

    public const int TabCount = 4;

    /// <summary>From the first tab to the last.</summary>
    public const float MarkerTravel = -465;

    private const int FramesPerMove = 3;

    public required SceneObject selectTabTran;
    public required SceneObject shopNote;
    public required SceneObject crewNote;
    /// <summary>
    /// Negative because the bar runs downwards. It must agree with MarkerTravel, by which the
    /// template places the tabs, or the marker misses them.
    /// </summary>
    public float tabHight = MarkerTravel;

    private int frameCount;

    public static FrameTabItemArea? Instance => Current<FrameTabItemArea>.Value;

    public void SetCrewNotState(bool isShown) => crewNote.Active = isShown;

    public void SetShopNotState(bool isShown) => shopNote.Active = isShown;

    public void TabMainPangeOnClick() => SlideTo(PanelType.MainPanel);

    public void TabConfigOnClick() => SlideTo(PanelType.ConfigurePanel);

    public void TabCrewOnClick() => SlideTo(PanelType.SkillPanel);

    /// <summary>
    /// With the note showing, the tap also goes on to the free gift.
    /// </summary>
    public void TabShopOnClick()
    {
        SlideTo(PanelType.ShopPanel);
        if (shopNote.Active)
            ShopPanel.Instance?.FreeGiftOnClick();
    }

    protected override void OnFrame()
    {
        // The counter advances even while there is no pager, and the marker is updated on every
        // third frame.
        if (++frameCount % FramesPerMove != 0 || MainSceneUITouch.Instance?.tabContainerTran is not { } container)
            return;

        // Zero at the first tab and 1 at the last. With the container one PANEL_HEIGHT up, the
        // share is 1/3 and the marker lies at -155 + 8 = -147, on the second tab.
        float share = container.Y / ((TabCount - 1) * MainSceneUITouch.PANEL_HEIGHT);
        selectTabTran.At(0, share * tabHight + FirstTabY);
    }

    private static void SlideTo(PanelType tab)
    {
        MainSceneUITouch.Instance?.ShowTabPanel(tab);
        AudioManager.Instance.PlaySound(SoundName.menu_swipe);
    }
}
