namespace Brakk.Game;

/// <summary>The living scenery of the seven arenas: sky, distance, landmarks, clouds and waves.</summary>
public static class Seascape
{
    public const int Count = 7;

    /// <summary>How far the scenery reaches to either side.</summary>
    public const float HalfWidth = 3200;

    public const float Horizon = -110;

    /// <summary>Where the front wave hides the keel of a ship that floats at y -150.</summary>
    public const float SeaLevel = -276;

    public const float SkyTop = 760;

    /// <summary>
    /// The sea of the player's fights in every mode, and of the harbour behind the lobby: that of the highest game level,
    /// which rises with a promotion in the league, not with the score alone.
    /// </summary>
    public static int OfPlayer => Clamp(PlayerData.Instance.HighestGameLevel);

    /// <summary>The arena that a game level is fought in.</summary>
    public static int Clamp(int level) => Math.Clamp(level, 1, Count);

    /// <summary>
    /// A draft of a level's scenery for use outside the battle, from y -490 to <see cref="SkyTop"/>. It is sorted at its
    /// parent's order, but the two front waves are raised by <paramref name="frontRaise"/>, so that a ship fits between.
    /// </summary>
    public static SceneObject Build(int level, int frontRaise = ArenaOrder.FrontWaves)
    {
        var arena = Templates.Build(TemplatePath(level))!.Require<EnvironmentBG>();
        arena.Owner.Find(SceneryLayers.FrontName)!.Raised(frontRaise);
        foreach (BrakkPSParam effect in arena.Ambience())
            effect.psParent!.Attach(Templates.Build("PS/" + effect.psName)!.Scaled(effect.scale.X, effect.scale.Y));
        return arena.Owner;
    }

    public static string TemplatePath(int level) => $"EnvironmentBG/EnvironmentBG{Clamp(level)}";
}
