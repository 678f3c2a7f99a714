/*
 * Shows the player's captain, nickname and score, and keeps them current. Init fills in all three
 * and runs again after a profile reload, while score and captain also follow PlayerData's change
 * events as long as the badge is enabled.
 */
namespace Brakk.Game;

/// <summary>The player's badge: captain, nickname and score.</summary>
public sealed class RewardInfoArea : Component
{
    public required Label scoreText;
    public required Label nickNameText;
    public required Sprite playerIcon;

    public void Init()
    {
        ShowScore(PlayerData.Instance.Score);
        ShowNickName();
        ShowCaptain(PlayerData.Instance.SelectCaptainId);
    }

    public float GetFontSizeByString(string? str) => Util.GetNickNameFontSize(str);

    protected override void OnCreate() => ProfileReload.Subscribe(this, Init);

    protected override void OnEnable()
    {
        // No event is followed for the nickname, so it is read again each time the badge is
        // enabled.
        ShowNickName();
        PlayerData.Instance.OnScoreChange += ShowScore;
        PlayerData.Instance.OnSelectCaptainIdChange += ShowCaptain;
    }

    protected override void OnDisable()
    {
        // Pairs with OnEnable. Without it, each new enabling would add another handler and a
        // hidden badge would still be called.
        PlayerData.Instance.OnScoreChange -= ShowScore;
        PlayerData.Instance.OnSelectCaptainIdChange -= ShowCaptain;
    }

    private void ShowNickName()
    {
        nickNameText.Text = PlayerData.Instance.NickName;
        // The size depends on the text, so it is chosen anew whenever the name is set.
        nickNameText.FontSize = GetFontSizeByString(nickNameText.Text);
    }

    private void ShowScore(long score) => scoreText.Text = score.ToString();

    private void ShowCaptain(int id) => playerIcon.Name = CaptainData.Instance.GetSpriteName(id);
}
