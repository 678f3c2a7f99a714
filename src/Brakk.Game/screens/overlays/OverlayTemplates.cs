namespace Brakk.Game;

/// <summary>The pieces that the dimmer, the busy overlay and the reconnect screens are made of.</summary>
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

    public static BlackBG Dimmer()
    {
        Sprite black = Shade().Hidden();
        Sprite backdrop = Backdrop().Hidden();
        return new BlackBG { blackBG = black, spriteBG = backdrop }.Holding(black, backdrop);
    }
}
