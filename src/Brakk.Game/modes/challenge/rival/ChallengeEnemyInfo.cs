namespace Brakk.Game;

/// <summary>A rival's captain, name and score, and their ship with its figures.</summary>
public sealed class ChallengeEnemyInfo : Component
{
    public required Sprite captainIcon;
    public required Label captainName;
    public required Label score;
    public required Label ap;
    public required Label hp;
    public required SceneObject ship;

    public BrakkHull? hull;
    public PlayerServerData? playerData;

    /// <returns>Whether the ship could be built.</returns>
    public bool Init(PlayerServerData? data)
    {
        ClearAll();
        if (data?.IsUsable() != true)
            return false;

        playerData = data;
        captainIcon.Name = CaptainData.Instance.GetSpriteName(data.PlayerInfo.SelectCaptainId);
        captainName.Text = data.PlayerInfo.nickName;
        score.Text = $"{data.PlayerInfo.Score}";

        hull = ShipCreator.Instance.CreateShip(data.BrakkConfigure, ship);
        if (hull is null)
            return false;

        hull.SetAllComponentToInformationUI();
        hull.HideAllComponentPoint();
        ap.Text = $"{hull.GetAllAP()}";
        hp.Text = $"{hull.GetAllHP(out _)}";
        return true;
    }

    public void ClearAll()
    {
        hull?.DestroyHullAndComponent();
        hull = null;
    }
}
