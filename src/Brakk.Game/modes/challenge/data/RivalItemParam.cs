namespace Brakk.Game;

/// <summary>A player who defends an island.</summary>
public sealed class RivalItemParam
{
    public string userId = "";
    public string nickName = "";
    public int SelectCaptainId;
    public int islandId;
}
