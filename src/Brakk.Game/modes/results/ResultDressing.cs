namespace Brakk.Game;

/// <summary>
/// What every result screen wears: a crest that drops in over a banner. It is about 560 by 300, with the banner on its origin
/// and 220 above it; y 110 suits a full screen. Put a <see cref="Shade"/> behind it.
/// </summary>
public static class ResultDressing
{
    /// <summary>The effects that go with them, by the names that <see cref="BrakkPSManager"/> knows.</summary>
    public const string VictoryEffect = "UI_shengli01", DefeatEffect = "UI_shibai01";

    /// <summary>Golden rays for behind a gain, known to <see cref="UiPSManager"/> as well.</summary>
    public const string GlowEffect = "UI_beiguang01";

    /// <summary>Darkens the middle of the screen and the health bars, and leaves the arena in view at the sides.</summary>
    public static Sprite Shade() => Kit.Picture("result_shade", Screen.Width, Screen.Height).With(new InPlaceOfDimmer());

    public static SceneObject Victory(string titleKey = "Game_Victory") => Group(
        "Victory",
        Kit.Halo(Theme.Gold, 760).At(0, 100),
        Crest("result_victory"),
        Banner("ribbon", Kit.Text(titleKey, 56).Tinted(Theme.Gold)));

    public static SceneObject Defeat(string titleKey = "Game_Defeat") => Group(
        "Defeat",
        Kit.Glow(560).Tinted(Theme.Sky.Faded(0.3f)).At(0, 100),
        Crest("result_defeat"),
        Banner("result_torn_ribbon", Kit.Text(titleKey, 56)).Rotated(-3));

    /// <summary>A line of advice on a dark strip, so that it reads over the arena.</summary>
    public static SceneObject Note(string key, float width) =>
        Group("Note", Kit.Shade(width, 44), Kit.Text(key, 24, width - 30).Tinted(Theme.Sky));

    [Template("PS/" + VictoryEffect)]
    public static SceneObject Confetti() => Group(
        "Confetti",
        new uint[] { 0xffd35c, 0xff6a55, 0x9be84f, 0x5cc4ff }.SelectMany(colour => (INode[])
        [
            Streamers(colour, -620, (58, 86)),
            Streamers(colour, 620, (94, 122)),
            new Particles("fx_confetti")
            {
                Rate = 3,
                Area = new Vector2(Screen.Width, 0),
                Life = (4, 5),
                Direction = (255, 285),
                Speed = (120, 190),
                Scale = (0.6f, 1),
                Spin = (-300, 300),
                Colour = Colour.Hex(colour),
            }.At(0, 380),
        ]));

    [Template("PS/" + GlowEffect)]
    private static SceneObject BattleGlow() => Kit.Halo(Theme.Gold, 820);

    [Template("PS/UI/" + GlowEffect)]
    private static SceneObject LobbyGlow() => BattleGlow();

    [Template("PS/" + DefeatEffect)]
    private static Particles Bubbles() => new Particles("fx_bubble")
    {
        Rate = 9,
        HeadStart = 1,
        Area = new Vector2(Screen.Width, 600),
        Life = (2, 3.5f),
        Direction = (84, 96),
        Speed = (40, 110),
        Scale = (0.3f, 0.9f),
        FadeIn = 0.3f,
        Colour = Theme.Sky.Faded(0.5f),
    };

    private static Particles Streamers(uint colour, float x, Interval direction) =>
        new Particles("fx_confetti", "fx_confetti", "fx_star")
        {
            Burst = 14,
            Life = (1.6f, 2.6f),
            Direction = direction,
            Speed = (900, 1700),
            Drag = 1.8f,
            Gravity = new Vector2(0, -420),
            Scale = (0.35f, 0.7f),
            Spin = (-400, 400),
            Colour = Colour.Hex(colour),
        }.At(x, -320);

    private static SceneObject Crest(string sprite)
    {
        TweenAnimation stamp = Kit.GrowIn();
        (stamp.begin, stamp.useTime, stamp.easeType) = (new Vector3(2.4f), 0.4f, Ease.InQuad);
        return Group("Crest", Kit.Picture(sprite).With(new Sway { Tilt = 1.5f, Period = 3 })).At(0, 120).With(stamp);
    }

    private static SceneObject Banner(string sprite, Label title)
    {
        title.MaxWidth = 400;
        return Group("Banner", Kit.Picture(sprite, 440, 82).Scaled(1.28f), title.At(0, 2)).With(Kit.GrowIn(0.3f));
    }
}
