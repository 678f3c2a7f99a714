/*
 * Switches a poster between its cover and the opponent found, as WantedGameFindingPanel directs.
 */
namespace Brakk.Game;

/// <summary>A poster of the search: a shadow at first, until an opponent's is slapped over it.</summary>
public sealed class WantedGameFindingItem : Component
{
    public required SceneObject coverGO;
    public required SceneObject contentGO;
    public required Label nameText;
    public required Label scoreText;
    public required Sprite iconSprite;

    /// <summary>
    /// Covering is immediate; uncovering drops the content from five times its size to normal in
    /// half a second.
    /// </summary>
    public void SetShowContent(bool isShow)
    {
        (contentGO.Active, coverGO.Active) = (isShow, !isShow);
        if (isShow)
            contentGO.Scaled(5).ScaleTo(1, 0.5f).Ease(Ease.OutExpo).Replacing(this);
    }

    /// <summary>
    /// Without player info the texts and the portrait keep their last values.
    /// </summary>
    public void SetData(PlayerServerData? data)
    {
        if (data?.PlayerInfo is not { } info)
            return;

        nameText.Text = info.nickName;
        scoreText.Text = $"{info.Score}";
        iconSprite.Name = CaptainData.Instance.GetSpriteName(info.SelectCaptainId);
    }
}
