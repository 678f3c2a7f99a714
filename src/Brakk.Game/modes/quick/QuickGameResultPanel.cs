namespace Brakk.Game;

/// <summary>What the win and fail screens of quick and practice games share: the two ways on.</summary>
public abstract class QuickGameResultPanel : BattleResultPanel
{
    private const float PairedButtonX = 150;

    public required SceneObject againBtn;
    public required SceneObject backBtn;

    private readonly QuickGameSearch search = new();

    protected static bool IsQuickGame => PlayerData.Instance.GameMode == GameMode.QuickGame;

    public void AgainOnClick() => search.Start();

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
