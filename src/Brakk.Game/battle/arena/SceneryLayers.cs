using static Brakk.Game.Seascape;

namespace Brakk.Game;

/// <summary>
/// Builds the layers that every arena has out of one arena's pictures, which are named "arena" + level + "_" + part.
/// </summary>
internal sealed class SceneryLayers(int level)
{
    public const string FrontName = "Front";
    private const int CloudCount = 14;

    /// <summary>
    /// Stacks an arena from back to front: sky, what hangs in it, clouds, the far range, the landmarks and the sea.
    /// </summary>
    public T Compose<T>(T arena, INode[] heavens, INode[] landmarks, uint glitter) where T : EnvironmentBG
    {
        SceneObject distance = Group("Distance",
            Stretched("sky", SkyTop - Horizon).At(0, Horizon),
            Group("Heavens", heavens).With(new Parallax(0.9f)),
            Group("Clouds", Enumerable.Range(0, CloudCount).Select(Cloud)).With(new Parallax(0.75f)),
            Group("Range", Strip("range", Horizon)).With(new Parallax(0.65f)));
        SceneObject shore = Group("Landmarks", landmarks).With(new Parallax(0.45f));
        arena.todarkObjList = [.. distance.GetAll<Sprite>(), .. shore.GetAll<Sprite>()];

        Sprite calm = Stretched("sea", 80).At(0, Horizon);
        SceneObject back = Group("Waves",
            Wave("wave_far", -152, 9, 3),
            Wave("wave_back", -200, -18, 5),
            Emitters.Glitter(22, new Vector2(2 * HalfWidth, 110), 0.42f, glitter).At(0, -180));
        SceneObject front = Group(FrontName, Wave("wave_front", SeaLevel + 18, 34, 5), Wave("wave_near", -326, -48, 7));
        arena.seaRender = new SeaRenderer([calm, .. back.GetAll<Sprite>(), .. front.GetAll<Sprite>()]);
        return arena.Holding(distance, calm, shore, back, front.Raised(ArenaOrder.FrontWaves));
    }

    /// <summary>The sun, the moon or whatever else lights this arena.</summary>
    public Sprite Light(float x, float y, float scale = 1) => Picture("light").At(x, y).Scaled(scale);

    /// <summary>A landmark on the horizon; a negative scale mirrors it. Larger ones stand a little nearer.</summary>
    public Sprite Landmark(string part, float x, float scale) =>
        Picture(part).At(x, Horizon - 18 * Math.Abs(scale)).Scaled(scale, Math.Abs(scale));

    public static SceneObject Gulls(uint colour) => Group("Gulls", Enumerable.Range(0, 18).Select(i =>
        Group("Gull", new Sprite("arena_gull") { Colour = Colour.Hex(colour) }.Scaled(0.6f + i % 3 * 0.15f, 0.4f)
                .With(new Sway { Swell = new Vector2(0, 1.3f), Move = new Vector2(0, 3), Period = 0.7f, Phase = i * 0.37f }))
            .At(i / 3 * 1060 + i % 3 * 56 - 2950, 150 + i * 47 % 70 + i / 3 % 2 * 90)
            .With(new Drift(44))));

    private Sprite Picture(string part) => new Sprite($"arena{level}_{part}").Named(part);

    private Sprite Stretched(string part, float height)
    {
        Sprite sprite = Picture(part);
        sprite.Size = new Vector2(2 * HalfWidth, height);
        return sprite;
    }

    private Sprite Strip(string part, float y)
    {
        Sprite sprite = Picture(part).At(-HalfWidth, y);
        sprite.IsTiled = true;
        sprite.Width = 2 * HalfWidth;
        return sprite;
    }

    private Sprite Wave(string part, float y, float speed, float heave) =>
        Strip(part, y).With(new Drift(speed), new Sway
        {
            Move = new Vector2(heave * 2, heave),
            Period = 2.8f,
            Phase = y / 170 + 2,
        });

    // Scattered by arithmetic, so that an arena looks the same at every visit.
    private Sprite Cloud(int index)
    {
        float height = (index * 5 + level) % 7 / 6f;
        return Picture(index % 2 == 0 ? "cloud_a" : "cloud_b")
            .At((index + 0.4f) * 2 * HalfWidth / CloudCount - HalfWidth, 134 + height * 480)
            .Scaled(0.55f + height * 0.6f)
            .With(new Drift(7 + height * 12));
    }
}
