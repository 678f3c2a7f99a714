/*
 * Composes the seven arena backdrops from sky pieces, landmarks listed from left to right, and a
 * closing colour. Each template gives SceneryLayers the arena's number and hands Compose the
 * matching EnvironmentBG component, so number, component and template path must agree. Where the
 * component owns parent nodes for effects, the template keeps it in a variable and places those
 * same nodes in the scene, since the component's Ambience requests play on them.
 */
using static Brakk.Game.Emitters;

namespace Brakk.Game;

public static class EnvironmentBGTemplates
{
    /// <summary>The colour at the top of each arena's sky.</summary>
    public static List<Colour> SkyColours() =>
        [.. new uint[] { 0x2478d8, 0x33296e, 0x128fb4, 0x0e1744, 0x10162f, 0x1e1230, 0x171a40 }.Select(rgb => Colour.Hex(rgb))];

    [Template("EnvironmentBG/EnvironmentBG1")]
    public static INode PalmCove()
    {
        var art = new SceneryLayers(1);
        // The component can be made in place, as it has no effect parents to position; arenas 4 to
        // 7 do.
        return art.Compose(new EnvironmentBG1(), [art.Light(330, 230)],
        [
            art.Landmark("islet", -1750, -0.7f), art.Landmark("arch", -1080, 0.75f), art.Landmark("island", -130, 0.8f),
            art.Landmark("islet", 520, 0.6f), art.Landmark("arch", 1180, -0.55f), art.Landmark("island", 1950, -0.65f),
            SceneryLayers.Gulls(White),
        ], White);
    }

    [Template("EnvironmentBG/EnvironmentBG2")]
    public static INode SmugglersHarbour()
    {
        var art = new SceneryLayers(2);
        // Only the lighthouse at 520 is lit. The halo is held by that landmark, so its (0, 364) is
        // measured from the lighthouse and must change if the lamp moves in the picture.
        return art.Compose(new EnvironmentBG2(), [art.Light(150, -40, 1.25f)],
        [
            art.Landmark("lighthouse", -1800, -0.6f), art.Landmark("schooner", -1090, 0.65f), art.Landmark("town", -380, 0.85f),
            art.Landmark("lighthouse", 520, 0.8f).Holding(Halo(2.4f, 0x6a5630, 2.4f).At(0, 364)),
            art.Landmark("schooner", 1060, -0.55f), art.Landmark("town", 1800, -0.7f),
            SceneryLayers.Gulls(0x5a3568),
        ], 0xffe9b0);
    }

    [Template("EnvironmentBG/EnvironmentBG3")]
    public static INode CoralRuins()
    {
        var art = new SceneryLayers(3);
        // The glow belongs to the middle temple alone; the one at 1900 stays dark.
        return art.Compose(new EnvironmentBG3(), [art.Light(-380, 240)],
        [
            art.Landmark("statue", -1700, -0.6f), art.Landmark("columns", -1150, -0.55f), art.Landmark("columns", -540, 0.7f),
            art.Landmark("temple", 0, 0.85f).Holding(Halo(1.6f, 0x286858, 3).At(6, 138)),
            art.Landmark("statue", 540, 0.72f), art.Landmark("columns", 1130, 0.6f), art.Landmark("temple", 1900, -0.55f),
            SceneryLayers.Gulls(White),
        ], White);
    }

    [Template("EnvironmentBG/EnvironmentBG4")]
    public static INode FrostfangStrait()
    {
        var art = new SceneryLayers(4);
        var arena = new EnvironmentBG4();
        // The eye parents hang on the skull, 70 to each side of its middle, so the mist stays with
        // the eyes if the skull is moved. A parent left out of these lists would leave its effect
        // on a node outside the scene.
        return art.Compose(arena, [arena.xingxingParent.At(0, 520), Aurora(-520, 300, 0), Aurora(620, 400, 0.45f)],
        [
            art.Landmark("fangs", -1750, 0.9f), art.Landmark("fangs", -1080, -0.7f), art.Landmark("floe", -520, 0.7f),
            art.Landmark("skull", 0, 0.85f).Holding(arena.kulou1Parent.At(-70, 214), arena.kulou2Parent.At(70, 214)),
            art.Landmark("fangs", 560, 0.75f), art.Landmark("floe", 1120, -0.65f), art.Landmark("fangs", 1800, -0.9f),
        ], Frost);

        // The two lights share every setting but place and phase; the differing phases keep them
        // from swaying in step.
        Sprite Aurora(float x, float y, float phase) => art.Light(x, y)
            .With(new Sway
            {
                Move = new Vector2(50, 10),
                Swell = new Vector2(0, 0.12f),
                Flicker = 0.4f,
                Period = 8,
                Phase = phase,
            });
    }

    [Template("EnvironmentBG/EnvironmentBG5")]
    public static INode WreckersReef()
    {
        var art = new SceneryLayers(5);
        var arena = new EnvironmentBG5();
        // The waterfall's parent sits 300 above the origin of the falls and the pool's at that
        // origin, so both follow the landmark. The falls at -1800 carry no effect.
        return art.Compose(arena, [art.Light(170, 200, 1.15f)],
        [
            art.Landmark("falls", -1800, -0.6f), art.Landmark("ribs", -1000, 0.75f), art.Landmark("galleon", -230, 0.85f),
            art.Landmark("falls", 540, 0.8f).Holding(arena.shui1Parent.At(0, 300), arena.shui2Parent),
            art.Landmark("ribs", 1150, -0.6f), art.Landmark("galleon", 1850, -0.6f),
            Fog(),
        ], 0xcfeee4);
    }

    [Template("EnvironmentBG/EnvironmentBG6")]
    public static INode EmberIsles()
    {
        var art = new SceneryLayers(6);
        var arena = new EnvironmentBG6();
        // Only the middle volcano erupts, from a point 400 above its origin.
        return art.Compose(arena, [arena.xingxingParent.At(0, 720), art.Light(0, 170, 1.3f).With(new Sway { Flicker = 0.3f })],
        [
            art.Landmark("volcano", -1800, -0.55f), art.Landmark("basalt", -1080, -0.7f), art.Landmark("islet", -580, 0.65f),
            art.Landmark("volcano", 0, 0.82f).Holding(Eruption().At(0, 400)),
            art.Landmark("basalt", 590, 0.75f), art.Landmark("islet", 1150, -0.7f), art.Landmark("volcano", 1850, 0.5f),
        ], Ember);
    }

    [Template("EnvironmentBG/EnvironmentBG7")]
    public static INode MaelstromCrown()
    {
        var art = new SceneryLayers(7);
        var arena = new EnvironmentBG7();
        // The cloud parent is placed but not scaled: the effect is one unit in size, and the
        // request in EnvironmentBG7 stretches it to 9000 by 500.
        return art.Compose(arena, [art.Light(0, 220, 2).With(new Sway { Spin = -9 }), arena.cloudParent.At(0, 560)],
        [
            art.Landmark("horns", -1750, 0.9f), art.Landmark("horns", -1050, -0.7f), Beacon(-520),
            art.Landmark("citadel", 0, 0.82f),
            Beacon(520), art.Landmark("horns", 1050, 0.7f), art.Landmark("horns", 1750, -0.9f),
        ], Gold);

        // Both beacons come from here, so the halo's height of 388 has to fit the picture only
        // once.
        Sprite Beacon(float x) => art.Landmark("beacon", x, 0.7f).Holding(Halo(1.6f, 0x1f5a70, 2).At(0, 388));
    }

    /// <summary>
    /// Twelve banks start 533 apart, from -2930 to 2933, at three heights 22 apart. Even ones drift
    /// right at 14 and odd ones left at 9, so they slide past each other, and Drift brings each
    /// back in at the far end.
    /// </summary>
    private static SceneObject Fog() => Group("Fog", Enumerable.Range(0, 12).Select(i =>
        new Sprite("fx_mist") { Colour = Colour.Hex(0x9cc4c0, 0.7f) }
            .At(i * 533 - 2930, Seascape.Horizon + 6 + i % 3 * 22).Scaled(2.8f, 1.1f).With(new Drift(i % 2 == 0 ? 14 : -9))));

    /// <summary>
    /// Smoke has a head start as long as its life, so the plume stands from the outset, while
    /// embers start from none. Gravity pulls the embers back: one thrown straight up at 300 climbs
    /// about 300² / (2 * 280) = 161 units before it falls.
    /// </summary>
    private static SceneObject Eruption() => Group("Eruption",
        new Particles("fx_smoke")
        {
            Rate = 2.6f,
            HeadStart = 5,
            Area = new Vector2(80, 0),
            Life = 5,
            Direction = (70, 95),
            Speed = (55, 75),
            Scale = 0.8f,
            Growth = 3,
            Angle = (-30, 30),
            FadeIn = 0.08f,
            FadeOut = 0.6f,
            Colour = Colour.Hex(0xc85a48),
            EndColour = Colour.Hex(0x42243e),
        }.At(0, 20),
        new Particles("fx_dot")
        {
            Rate = 9,
            Area = new Vector2(90, 0),
            Life = (1, 1.7f),
            Direction = (60, 120),
            Speed = (150, 300),
            Gravity = new Vector2(0, -280),
            Scale = (0.2f, 0.42f),
            Colour = Colour.Hex(0xffe36a),
            EndColour = Colour.Hex(0xff6428),
        });
}
