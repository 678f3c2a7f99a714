namespace Brakk.Game;

/// <summary>The tutorial section of the profile. A flag is set once its tutorial is done.</summary>
public sealed class GuideDataParam
{
    /// <summary>The step applied last, 0 before any.</summary>
    public int guideId;

    public bool mainPanelFirstGuide;
    public bool configurePanelGuide;
    public bool chestBoxGuide;
    public bool skillPanelGuide;
    public bool rankPanelGuide;
    public bool captainPanelGuide;
    public bool quickGameGuide;
    public bool wantedGameGuide;
    public bool shopGiftGuide;
    public bool challengeGameEnterGuide;
    public bool challengeGameTipsGuide;
    public bool leagueGameTipsGuide;
    public bool gameSceneStartGameGuide;
}
