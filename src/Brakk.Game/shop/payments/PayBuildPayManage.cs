namespace Brakk.Game;

/// <summary>Every real-money purchase passes through here.</summary>
public sealed class PayBuildPayManage : MonoSingletonBase<PayBuildPayManage>
{
    /// <summary>The price point of the pending purchase; 0 when there is none.</summary>
    public int payIndex;

    /// <summary>The payment channel that sale reports name.</summary>
    public string curPayType = "fourNet";

    /// <summary>From the start of a purchase until its result. A login leaves the busy overlay up meanwhile.</summary>
    public static bool IsPurchasePending => Current<PayBuildPayManage>.Value is { payIndex: not 0 };

    protected override void OnCreate()
    {
        Current<PayBuildPayManage>.Value = this;
        Owner.KeepAcrossScenes();
    }
}
