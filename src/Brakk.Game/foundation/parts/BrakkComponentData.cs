namespace Brakk.Game;

/// <summary>Base of the tables of parts that are mounted on a hull.</summary>
/// <remarks>What a part weighs on its hull is the shipped tables', by which the server judges a ship.</remarks>
public abstract class BrakkComponentData<T> : BrakkObjData<T> where T : class, new();
