/*
 * Each template method builds the particle tree for one pool path, and UiPSManager spawns it by
 * name. Most only pick colours, sprites and amounts for a shared recipe: Gain, Fountain and Reveal
 * hang their pieces under a Flash and go off once, while Glitter emits at a steady rate. Upgraded
 * and Candle are put together by hand. A change to a recipe therefore alters all the effects built
 * on it.
 */
namespace Brakk.Game;

/// <summary>The effects that <see cref="UiPSManager"/> plays.</summary>
internal static class UiEffectTemplates
{
    /// <summary>
    /// Has to stay a constant, because attribute arguments must be known at compile time. It makes
    /// paths such as "PS/UI/UI_jinbi01".
    /// </summary>
    public const string Folder = "PS/UI/";

    private static readonly Colour Gold = Colour.Hex(0xffd75e);
    private static readonly Colour Pink = Colour.Hex(0xff9be0);
    private static readonly Colour Steel = Colour.Hex(0xcfe3ff);

    [Template(Folder + "UI_jinbi01")]
    public static INode GoldGained() => Gain("icon_gold", Gold);

    [Template(Folder + "UI_zuanshi01")]
    public static INode GemsGained() => Gain("icon_gem", Pink);

    [Template(Folder + "UI_cailiao01")]
    public static INode PartsGained() => Gain("icon_parts", Steel);

    /// <summary>
    /// Mixes three sprites in one burst, where Sold throws a single kind.
    /// </summary>
    [Template(Folder + "UI_fenjie01")]
    public static INode Dismantled() => Fountain(Steel, "icon_parts", "fx_scrap", "fx_splinter");

    [Template(Folder + "UI_chushou01")]
    public static INode Sold() => Fountain(Gold, "icon_gold");

    [Template(Folder + "UI_jinbi_shan01")]
    public static INode GoldGlitter() => Glitter(Gold, new Vector2(900, 260), rate: 9);

    [Template(Folder + "UI_zuanshi_shan01")]
    public static INode GemGlitter() => Glitter(Pink, new Vector2(900, 260), rate: 9);

    [Template(Folder + "UI_xiangzi01")]
    public static INode ChestReady() => Glitter(Gold, new Vector2(110, 90), rate: 6);

    [Template(Folder + "UI_xiangzi02")]
    public static INode BigChestReady() => Glitter(Gold, new Vector2(260, 200), rate: 12);

    /// <summary>
    /// The four chest shines share one area, and only colour and rate tell them apart: 2, 3, 4 and
    /// 5 from wood to gold, so a better chest sparkles more.
    /// </summary>
    [Template(Folder + "UI_xiangzi_mutou01")]
    public static INode WoodChestShine() => Glitter(Colour.Hex(0xffe9bf), new Vector2(100, 50), rate: 2);

    [Template(Folder + "UI_xiangzi_qingtong01")]
    public static INode SteelChestShine() => Glitter(Colour.Hex(0x8fd0ff), new Vector2(100, 50), rate: 3);

    [Template(Folder + "UI_xiangzi_baiyin01")]
    public static INode SilverChestShine() => Glitter(Steel, new Vector2(100, 50), rate: 4);

    [Template(Folder + "UI_xiangzi_huangjin01")]
    public static INode GoldenChestShine() => Glitter(Gold, new Vector2(100, 50), rate: 5);

    /// <summary>
    /// The four card effects differ in colour and star count: 6, 14, 24 and 40, rising with rarity.
    /// </summary>
    [Template(Folder + "UI_pai_baise01")]
    public static INode CommonCardTurned() => Reveal(Steel, stars: 6);

    [Template(Folder + "UI_pai_lanse01")]
    public static INode RareCardTurned() => Reveal(Colour.Hex(0x4aa8ff), stars: 14);

    [Template(Folder + "UI_pai_zise01")]
    public static INode EpicCardTurned() => Reveal(Colour.Hex(0xff5ad9), stars: 24);

    [Template(Folder + "UI_pai_chengse01")]
    public static INode LegendaryCardTurned() => Reveal(Colour.Hex(0xffa630), stars: 40);

    /// <summary>
    /// The stars come as 6 at once and then 40 a second for 0.35 seconds, which is 14 more, or
    /// about 20 in all.
    /// </summary>
    [Template(Folder + "UI_kapai_shengji01")]
    public static INode Upgraded() => Flash(Gold, 1.2f).Holding(
        new Particles("fx_ring") { Burst = 1, Life = 0.55f, Scale = 0.3f, Growth = 5, Colour = Gold, FadeOut = 0.7f },
        new Particles("fx_star", "fx_twinkle")
        {
            Burst = 6,
            Rate = 40,
            Duration = 0.35f,
            Area = new Vector2(140, 60),
            Life = (0.4f, 0.6f),
            Direction = 90,
            Speed = (160, 320),
            Scale = (0.3f, 0.6f),
            Spin = (-200, 200),
            Colour = Gold,
        });

    /// <summary>
    /// The burst of 1 lights glow and flame at once instead of after the first interval, which at 4
    /// a second would be 0.25 seconds. Lifetimes outlast the gaps between particles, so the light
    /// does not go out: a flame lives at least 0.3 seconds and a new one comes about every 0.07.
    /// </summary>
    [Template(Folder + "UI_lazhu02")]
    public static INode Candle() => new Particles("fx_glow")
    {
        Burst = 1,
        Rate = 4,
        Life = 0.8f,
        Scale = (1, 1.3f),
        FadeIn = 0.4f,
        Colour = Gold.Faded(0.3f),
        IsAdditive = true,
    }.Holding(new Particles("fx_flame")
    {
        Burst = 1,
        Rate = 14,
        Life = (0.3f, 0.45f),
        Direction = (84, 96),
        Speed = (20, 40),
        Scale = (0.4f, 0.5f),
        Growth = 0.5f,
        Angle = (-6, 6),
        FadeIn = 0.2f,
    });

    /// <summary>
    /// Starts at half the given scale because it doubles as it grows: 1.4 starts at 0.7. It is the
    /// root that the one-shot recipes hang their pieces on.
    /// </summary>
    private static Particles Flash(Colour colour, float scale) =>
        new Particles("fx_flash") { Burst = 1, Life = 0.3f, Scale = scale / 2, Growth = 2, Colour = colour, IsAdditive = true }
            .Raised(1);

    /// <summary>
    /// Only the flash and the twinkles take the colour; the icons are left untinted.
    /// </summary>
    private static Particles Gain(string icon, Colour colour) => Flash(colour, 0.7f).Holding(
        new Particles(icon)
        {
            Burst = 8,
            Life = (0.35f, 0.48f),
            Speed = (140, 240),
            Gravity = new Vector2(0, -500),
            Scale = (0.3f, 0.5f),
            Spin = (-300, 300),
        },
        new Particles("fx_twinkle") { Burst = 5, Life = 0.45f, Speed = (60, 150), Scale = (0.3f, 0.5f), Colour = colour });

    /// <summary>
    /// Pieces fly up and fall back within their lifetime. Even the fastest, straight up at 520
    /// against a pull of 1200, turns after about 0.43 seconds, and the shortest life is 0.55.
    /// </summary>
    private static Particles Fountain(Colour colour, params string[] pieces) => Flash(colour, 1.4f).Holding(
        new Particles(pieces)
        {
            Burst = 16,
            Life = (0.55f, 0.85f),
            Direction = (45, 135),
            Speed = (280, 520),
            Gravity = new Vector2(0, -1200),
            Scale = (0.5f, 0.8f),
            Spin = (-400, 400),
        });

    /// <summary>
    /// The stars start on a band 40 to 80 from the centre, not in one point, and drag slows them as
    /// they spread.
    /// </summary>
    private static Particles Reveal(Colour colour, int stars) => Flash(colour, 2).Holding(
        new Particles("fx_ring") { Burst = 1, Life = 0.5f, Scale = 0.5f, Growth = 4, Colour = colour, FadeOut = 0.7f },
        new Particles("fx_star", "fx_twinkle")
        {
            Burst = stars,
            Radius = (40, 80),
            Life = (0.6f, 1.4f),
            Speed = (120, 380),
            Drag = 2.5f,
            Scale = (0.25f, 0.6f),
            Spin = (-180, 180),
            Colour = colour,
        });

    /// <summary>
    /// The head start of 1 equals the longest life, so the area is as full when the effect appears
    /// as it will be later. The given colour is the one that twinkles fade to; they start white.
    /// </summary>
    private static Particles Glitter(Colour colour, Vector2 area, float rate) => new Particles("fx_twinkle")
    {
        Rate = rate,
        HeadStart = 1,
        Area = area,
        Life = (0.6f, 1),
        Direction = 90,
        Speed = (5, 25),
        Scale = (0.25f, 0.55f),
        Spin = (-60, 60),
        FadeIn = 0.4f,
        Colour = Colour.White,
        EndColour = colour,
    }.Raised(1);
}
