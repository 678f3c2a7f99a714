/*
 * Builds the object trees of the start and main scenes, and of the root that GameStart keeps
 * across scenes. The scene templates are named after SceneType members, the names that Scenes.Load
 * is given.
 */
namespace Brakk.Game;

internal static class StartTemplates
{
    [Template(Scenes.Folder + nameof(SceneType.StartScene))]
    public static SceneObject StartScene() => Group(
        nameof(SceneType.StartScene),
        new StartSceneBG().Holding(OverlayTemplates.Backdrop()),
        new AndroidSDKManage());

    /// <summary>
    /// GameStart needs the lobby control to be present in the same scene, because StartMainSceneUI
    /// requires it.
    /// </summary>
    [Template(Scenes.Folder + nameof(SceneType.MainScene))]
    public static SceneObject MainScene() => Group(
        nameof(SceneType.MainScene),
        new MainSceneUIControl().With(new MainSceneUITouch()),
        new GameStart(),
        new Notification(),
        new UpdateAssetBundle());

    /// <summary>Beside its services, the root carries what every scene shares: the dimmer and the screens' effects.</summary>
    [Template(nameof(PublicSceneObj))]
    public static SceneObject Root()
    {
        // Made ahead of the root because it is used twice: as WaitPanel's sprite and as a child of
        // the root.
        Sprite spinner = OverlayTemplates.Spinner().Ordered(PanelLayers.BusyOrder + 1).Hidden();
        var root = new PublicSceneObj
        {
            shipCreator = new ShipCreator(),
            waitPanel = new WaitPanel { waitSprite = spinner.Owner },
            eventControl = new EventControl(),
            panelAutoShow = new PanelAutoShowManager(),
        };
        // The fields let PublicSceneObj.Init start these services; With also puts them on the root
        // object.
        return root.With(root.shipCreator, root.waitPanel, root.eventControl, root.panelAutoShow).OnLayer(Layer.UI).Holding(
            OverlayTemplates.Dimmer(),
            spinner,
            OverlayTemplates.DiskNotice(),
            new ObjectPool(UiPSManager.PoolName, UiEffectTemplates.Folder, "PS/", "UI/Item/"),
            new UiPSManager()).Owner;
    }
}
