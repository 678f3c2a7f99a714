namespace Brakk.Game;

/// <summary>The store bridge of iOS builds. This build has no such store, so nothing can be bought through it.</summary>
public sealed class PayBuildIOS : MonoSingletonBase<PayBuildIOS>
{
    private static readonly PerRun<HashSet<string>> ProductIds = new(() => []);

    public readonly List<string> productInfo = [];

    public static HashSet<string> productIdArray => ProductIds.Value;

    public override void Init() => Log.Info("PayBuildIOS Init");

    public bool IsBuyAvailable() => false;

    public void Buy(string productId, string receiver, string method, string cost)
    {
    }

    public void Restore(string productId, string receiver, string method, string cost)
    {
    }

    public void ShowIOSToast(string title, string message)
    {
    }

    public IEnumerator<Wait> TryGetProductInfo(string productId, string receiver, string method, string cost)
    {
        yield return Wait.Frame;
    }

    public void GetProductIdFromIOS(string product) => productInfo.Add(product);
}
