namespace Brakk.Game;

/// <summary>The rival keeps the island, and the strength that the attack cost is gone.</summary>
public sealed class ChallengeGameFailPanel : ChallengeResultPanel
{
    public required SceneObject failShowGO;

    public BrakkPSParam? failPS;

    public override void Show()
    {
        base.Show();
        StartRoutine(IEPlayAnimation());
        ChallengeGameNetClient.Instance.SetChallengeGameResult(false);
    }

    public IEnumerator<Wait> IEPlayAnimation() =>
        Salute(failPS = new BrakkPSParam(ResultDressing.DefeatEffect, failShowGO, Vector3.Zero));
}
