namespace Brakk.Game;

/// <summary>Base of a plain service of which a running game has one. It is constructed on first use.</summary>
public abstract class SingletonBase<T> where T : class, new()
{
    private static readonly PerRun<T> instance = new(() => new T());

    public static T Instance => instance.Value;

    /// <summary>Set-up that a caller asks for explicitly; <see cref="Instance"/> never calls it.</summary>
    public virtual void Init()
    {
    }
}
