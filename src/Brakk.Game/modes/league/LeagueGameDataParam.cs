namespace Brakk.Game;

/// <summary>The league section of the profile. Its three lists run in parallel with the league's five opponents.</summary>
public sealed class LeagueGameDataParam
{
    /// <summary>When the opponents were last fetched, by the device's local clock; 0 forces a fetch.</summary>
    public long refreshTimeStamp;

    /// <summary>The league level of the score.</summary>
    public int curScoreLevel = 1;

    /// <summary>The highest league level completed.</summary>
    public int maxScoreLevel = 1;

    /// <summary><see cref="maxScoreLevel"/> as of the last level-up screen.</summary>
    public int preMaxScoreLevel = 1;

    public List<string> opponentIds = [];
    public List<int> changeOpponentTiems = [];
    public List<bool> isWin = [];
}
