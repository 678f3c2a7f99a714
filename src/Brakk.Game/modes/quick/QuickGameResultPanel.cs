namespace Brakk.Game;

/// <summary>What the win and fail screens of quick and practice games share: the two ways on, and the opening salute.</summary>
public abstract class QuickGameResultPanel : BasePanel
{
    private const float EffectDelay = 0.4f;
    private const float PairedButtonX = 150;

    public required SceneObject againBtn;
    public required SceneObject backBtn;

    private readonly QuickGameSearch search = new();

    protected static bool IsQuickGame => PlayerData.Instance.GameMode == GameMode.QuickGame;

    public void AgainOnClick() => search.Start();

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

    protected static void SaveResult()
    {
        PlayerData.Instance.SaveData();
        PlayerDataNetClient.Instance.SetPlayerInfo();
    }

    protected void PlaceButtons(bool offersAgain)
    {
        againBtn.Active = offersAgain;
        againBtn.X = -PairedButtonX;
        backBtn.X = offersAgain ? PairedButtonX : 0;
    }
}
