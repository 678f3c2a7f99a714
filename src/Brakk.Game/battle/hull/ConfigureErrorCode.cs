namespace Brakk.Game;

/// <summary>What came of trying to mount a component.</summary>
public enum ConfigureErrorCode
{
    None = 0,

    /// <summary>The hull has no slot of that type.</summary>
    NotEnoughPoint = 1,

    /// <summary>The component is in that slot already.</summary>
    OrigPoint = 2,

    /// <summary>The load would exceed the capacity.</summary>
    OverSP = 3,

    ComponentPointError = 4,

    /// <summary>The slot holds cargo whose capacity the rest of the load needs.</summary>
    ReduceSPThanOverSP = 5,
}
