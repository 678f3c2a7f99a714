namespace Brakk.Game;

/// <summary>The pieces that the dimmer, the busy overlay and the reconnect screen are made of.</summary>
public static class OverlayTemplates
{
    public static Sprite Shade() => new("overlay_shade") { Size = Screen.Size };

    public static Sprite Backdrop() => new("overlay_backdrop") { Size = Screen.Size };

    /// <summary>A ship's wheel that keeps turning.</summary>
    public static Sprite Spinner() => new Sprite("overlay_wheel").With(new Sway { Spin = -160 });

    public static BlackBG Dimmer()
    {
        Sprite black = Shade().Hidden();
        Sprite backdrop = Backdrop().Hidden();
        return new BlackBG { blackBG = black, spriteBG = backdrop }.Holding(black, backdrop);
    }
}
