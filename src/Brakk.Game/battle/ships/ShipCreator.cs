namespace Brakk.Game;

/// <summary>Builds ships from their saved configurations.</summary>
public sealed class ShipCreator : Component
{
    public static ShipCreator? Instance => Current<ShipCreator>.Value;

    public void Init() => Current<ShipCreator>.Value = this;
}
