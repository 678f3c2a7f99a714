namespace Brakk.Game;

/// <summary>The small flourishes that the workshop's screens share.</summary>
internal static class WorkshopEffects
{
    public const string Upgrade = "UI_kapai_shengji01", Dismantle = "UI_fenjie01", Sale = "UI_chushou01", Mount = "UI_mount";

    /// <summary>Above every mounted part, below the lobby's frame.</summary>
    public const int OverPartsOrder = 200;

    public static void Play(string name, SceneObject parent, Vector3 localPos = default, float seconds = 1)
    {
        var request = new UiPSParam(name, parent, localPos, seconds);
        UiPSManager.Instance?.PlayPS(request);
        request.psTrans?.Order = OverPartsOrder;
    }

    /// <summary>Shakes the figure that the player is short of.</summary>
    public static void Shake(Label figure)
    {
        Tweens.Complete(figure.Owner);
        Vector3 home = figure.Owner.LocalPosition;
        figure.PunchPosition(new Vector2(6, 0), 1).OnComplete(() => figure.Owner.LocalPosition = home);
    }

    /// <summary>The tint of a tab or button: plain, or dimmed when it is not chosen or cannot be afforded.</summary>
    public static Colour Lit(bool isLit) => isLit ? Colour.White : new Colour(0.5f, 0.5f, 0.5f);

    [Template(UiEffectTemplates.Folder + Mount)]
    private static INode Mounted() =>
        new Particles("fx_ring") { Burst = 1, Life = 0.35f, Scale = 0.3f, Growth = 4, Colour = Theme.Gold }.Holding(
            new Particles("fx_spark")
            {
                Burst = 12,
                Delay = 0.06f,
                Life = (0.25f, 0.45f),
                Speed = (220, 420),
                Gravity = new Vector2(0, -700),
                Scale = (0.4f, 0.8f),
                FacesTravel = true,
                Colour = Theme.Gold,
            });
}
