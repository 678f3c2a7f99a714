namespace Brakk.Game;

/// <summary>The pieces that the dimmer, the busy overlay, the disk notice and the reconnect screens are made of.</summary>
public static class OverlayTemplates
{
    public static Sprite Shade() => new("overlay_shade") { Size = Screen.Size };

    public static Sprite Backdrop() => new("overlay_backdrop") { Size = Screen.Size };

    /// <summary>A ship's wheel that keeps turning.</summary>
    public static Sprite Spinner() => new Sprite("overlay_wheel").With(new Sway { Spin = -160 });

    /// <summary>Tells the player that this captain plays in another game, and offers to play here again.</summary>
    public static SceneObject ElsewhereDialog(float width, float height, Action onPlayHere) => Kit.Dialog(
        "Elsewhere_Title", width, height, onClose: null,
        Kit.Text("Elsewhere_Text", 24, width - 110).OnPaper().Wrapped(96).At(0, 40),
        Kit.Button("Elsewhere_PlayHere", Tone.Gold, 300, 80, onPlayHere).At(0, 80 - height / 2));

    /// <summary>A banner at the top of the screen, above the busy overlay, for as long as files cannot be written.</summary>
    public static DiskNotice DiskNotice()
    {
        var banner = Group(
            "DiskBanner",
            Kit.Plate(Tone.Red, 900, 104),
            Kit.Icon("icon_info", 56).At(-396, 0),
            Kit.Text("Disk_Full", 21, 740).Wrapped(80).At(36, 0)).At(0, 236).Ordered(PanelLayers.BusyOrder + 10);
        return new DiskNotice { bannerGO = banner }.Holding(banner);
    }

    public static BlackBG Dimmer()
    {
        Sprite black = Shade().Hidden();
        Sprite backdrop = Backdrop().Hidden();
        return new BlackBG { blackBG = black, spriteBG = backdrop }.Holding(black, backdrop);
    }
}
