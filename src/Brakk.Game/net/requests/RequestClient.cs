namespace Brakk.Game;

/// <summary>Base of the stateless objects that carry one domain's routes. They send through <see cref="Requests"/>.</summary>
public abstract class RequestClient<T> : MonoSingletonBase<T>
    where T : RequestClient<T>, new()
{
    public ProtocolClient? protocolClient => NetworkClient.Instance.protocolClient;

    /// <summary>Keeps the client across scene loads; without it the client is made anew in each scene that uses it.</summary>
    public override void Init() => NetworkClient.Instance.Adopt(this);
}
