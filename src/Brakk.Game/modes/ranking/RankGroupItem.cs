namespace Brakk.Game;

/// <summary>A member of a group ranking. The player's own row is tinted.</summary>
public abstract class RankGroupItem : RankRow
{
    public static Colour OwnColour => new(1, 0.831373f, 0.831373f);

    public PlayerInfoParam? infoData { get; private set; }

    public void SetData(PlayerInfoParam info, int place)
    {
        infoData = info;
        ShowPlayer(place, info.nickName, info.SelectCaptainId);
        bg.Colour = info.nickName == PlayerData.Instance.NickName ? OwnColour : Colour.White;
        ShowFigures(info);
    }

    protected abstract void ShowFigures(PlayerInfoParam info);
}
