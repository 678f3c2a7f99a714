namespace Brakk.Game;

/// <summary>What the player has done since logging in, for the web activity page. Never sent to the game server.</summary>
public sealed class WebActivityDataParam
{
    public float useMoney;
    public int costGem;
    public int quickGameTimes;
    public int wantedGameTimes;
    public int challengeGameTimes;
    public int quickWinStreak;
    public long score;
    public int occupyIsland;
    public int maxScoreLevel = 1;
}
