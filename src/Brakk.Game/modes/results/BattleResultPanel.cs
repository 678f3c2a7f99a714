namespace Brakk.Game;

/// <summary>Base of the screens that end a battle: their opening salute, and the way back to the lobby.</summary>
public abstract class BattleResultPanel : BasePanel
{
    private const float EffectDelay = 0.4f;

    /// <summary>Back to the lobby.</summary>
    public void LoadScene()
    {
        WaitPanel.Instance?.Show();
        PublicSceneObj.Instance?.LoadScene(SceneType.MainScene);
    }

    protected static IEnumerator<Wait> Salute(BrakkPSParam effect)
    {
        yield return Wait.Seconds(EffectDelay);
        if (effect.psParent is { Active: false })
            yield break;

        BrakkPSManager.Instance.PlayBrakkPS(effect);
        AudioManager.Instance.PlaySound(SoundName.WinLoseGun);
    }
}
