namespace Brakk.Content;

public enum PieceRole
{
    /// <summary>A pennant that streams astern from its pivot.</summary>
    Flag,

    /// <summary>One of a launcher's rockets, in launch order, over the body. Its sprite also names its projectile.</summary>
    Rocket,

    /// <summary>The magma weapon's pot, which stays upright over the body.</summary>
    Barrel,

    /// <summary>The cargo's wing, which flaps about its root.</summary>
    Wing,

    /// <summary>The propeller's blades, which spin behind the body.</summary>
    Blades,

    /// <summary>The spring's fist, which shoots forward over the body.</summary>
    Ram,

    /// <summary>The arrow on the love bow.</summary>
    Arrow,

    /// <summary>The snail's sound wave, hidden until it is sung.</summary>
    Wave,
}
