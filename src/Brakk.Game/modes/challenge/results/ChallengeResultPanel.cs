namespace Brakk.Game;

/// <summary>What the two ends of a fight for an island share: the island's picture, and the way back to the map.</summary>
public abstract class ChallengeResultPanel : BattleResultPanel
{
    public required Sprite islandSprite;

    public override void Show()
    {
        base.Show();
        islandSprite.Name = ChallengeGameData.Instance.islandPlacementItem?.spriteName ?? "";
    }

    public void ContinueOnClick() => LoadScene();
}
