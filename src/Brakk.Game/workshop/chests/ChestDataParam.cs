namespace Brakk.Game;

/// <summary>The chest section of the profile.</summary>
public sealed class ChestDataParam
{
    public const int SlotCount = 4;
    public const int NoneOpening = -1;

    private const int FirstPoints = 2;

    public int ChestOpeningIndex = NoneOpening;

    /// <summary>Chests earned in quick games so far.</summary>
    public int ChestDropCount;

    /// <summary>The slots in order. They always come filled from the game server.</summary>
    public List<ChestObjParam> chestObjList = null!;

    private string? _des_ChestGetPoint;

    /// <summary>Points collected toward the next chest.</summary>
    public int ChestGetPoint
    {
        get => WrappedCounter.Unwrap(_des_ChestGetPoint, unset: FirstPoints);
        set => _des_ChestGetPoint = WrappedCounter.Wrap(value);
    }
}
