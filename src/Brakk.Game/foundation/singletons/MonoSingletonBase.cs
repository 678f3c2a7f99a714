namespace Brakk.Game;

/// <summary>Base of a component of which a running game has one at a time: found in the scene, or else created.</summary>
public abstract class MonoSingletonBase<T> : Component where T : Component, new()
{
    public static T Instance =>
        Current<T>.Value ??= Scenes.Find<T>() ?? Scenes.Add(new SceneObject("(Singleton)" + typeof(T).Name)).Add(new T());

    /// <summary>Set-up that a caller asks for explicitly; <see cref="Instance"/> never calls it.</summary>
    public virtual void Init()
    {
    }
}
