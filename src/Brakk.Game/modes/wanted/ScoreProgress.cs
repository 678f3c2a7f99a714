namespace Brakk.Game;

/// <summary>An upright bar from the score of the player's league level to that of the next, with their captain climbing it.</summary>
public sealed class ScoreProgress : Component
{
    public const float minHeadY = -131, maxHeadY = 110;

    public required Label minScore;
    public required Label maxScore;
    public required Label curScore;
    public required SceneObject headIcon;
    public required Sprite headSprite;
    public required ProgressBarNoMask scoreProgress;

    public float percent { get; private set; }

    /// <summary>The last league level has no upper score, and its bar is full.</summary>
    public void Init(int minscore, int maxscore, int curscore)
    {
        bool hasNext = maxscore > minscore;
        (minScore.Text, maxScore.Text, curScore.Text) = ($"{minscore}", $"{(hasNext ? maxscore : curscore)}", $"{curscore}");
        percent = hasNext ? (float)(curscore - minscore) / (maxscore - minscore) : 1;
        scoreProgress.SetProgress(percent);
        headIcon.At(0, float.Lerp(minHeadY, maxHeadY, percent));
    }

    protected override void OnEnable() => headSprite.Name = CaptainData.Instance.GetSpriteName(PlayerData.Instance.SelectCaptainId);
}
