namespace Brakk.Engine;

public enum LoopType
{
    /// <summary>Every round starts from the beginning.</summary>
    Restart,

    /// <summary>Back and forth.</summary>
    Yoyo,

    /// <summary>Every round starts where the last one ended.</summary>
    Incremental,
}
