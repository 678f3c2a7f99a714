/*
 * Builds the workshop's backdrop as one group of still pictures, swaying pictures and a drift of
 * glowing dots. Build makes the whole tree at each call and holds no reference to it, so the
 * caller owns the result.
 */
namespace Brakk.Game;

/// <summary>The workshop's scenery: a timber boat shed that opens on the harbour.</summary>
internal static class ShipyardTemplate
{
    /// <summary>
    /// slipwayX shifts the hook, lantern, cradle and dots; the harbour, clouds, waves and shed stay
    /// where they are. With slipwayX = 100 the hook hangs at x = 305 and the lantern at -132. The
    /// twin clouds and waves differ in period and phase so that they do not move in step.
    /// </summary>
    public static SceneObject Build(float slipwayX) => Group(
        "Shipyard",
        Kit.Picture("shipyard_harbour"),
        Kit.Picture("shipyard_cloud").At(-130, 190).With(new Sway { Move = new Vector2(50, 0), Period = 34 }),
        Kit.Picture("shipyard_cloud").Scaled(-0.7f, 0.7f).At(220, 130)
            .With(new Sway { Move = new Vector2(40, 0), Period = 27, Phase = 0.4f }),
        Kit.Picture("shipyard_waves").At(0, -52).With(new Sway { Move = new Vector2(22, 2), Period = 5 }),
        Kit.Picture("shipyard_waves").Scaled(1.3f).At(50, -92)
            .With(new Sway { Move = new Vector2(26, 3), Period = 4, Phase = 0.5f }),
        Kit.Picture("shipyard_shed"),
        Kit.Picture("shipyard_hook").At(slipwayX + 205, 322).With(new Sway { Tilt = 2.5f, Period = 3.6f }),
        Kit.Picture("shipyard_lantern").At(slipwayX - 232, 300).With(new Sway { Tilt = 4, Period = 2.8f }),
        Kit.Picture("shipyard_cradle").At(slipwayX, -166),
        new Particles("fx_dot")
        {
            Rate = 3,
            HeadStart = 5,
            Area = new Vector2(620, 380),
            Life = (3, 5),
            Speed = (4, 14),
            Scale = (0.12f, 0.25f),
            FadeIn = 0.4f,
            Colour = Colour.Hex(0xfff2c4, 0.7f),
        }.At(slipwayX, 40));
}
