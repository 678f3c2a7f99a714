/*
 * Reads the settings from a built-in JSON text into one shared object, which RefreshData replaces
 * with a newly read one, so a reference taken earlier keeps the old values.
 */
using Brakk.Content;

namespace Brakk.Game;

/// <summary>How long the status effects last, in seconds, and how hard magma burns.</summary>
public sealed class GameAttributeData
{
    private static readonly PerRun<GameAttributeData> Kept = new(Load);

    public float BeFrozenTime = 1.5f;
    public float BeElectricTime = 1;
    public float BeInvincibleTime = 2.5f;
    public float BePoisonTime = 2;
    public float SpeedUpTime = 2;
    public float MagmaTime = 3;
    public float MagmaDamageCDTime = 0.3f;
    public int MagmaDamageEachCD = 20;

    public static GameAttributeData Instance => Kept.Value;

    public static void RefreshData() => Kept.Value = Load();

    /// <summary>
    /// Missing text and a null parse both fall back to a new object, so the field initialisers are
    /// the defaults.
    /// </summary>
    private static GameAttributeData Load() =>
        (BuiltInContent.Text("Data/JSON/GameAttributeData") is { } text ? Json.Read<GameAttributeData>(text) : null) ?? new();
}
