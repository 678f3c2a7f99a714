/*
 * Shows a single mail in full and carries out what comes with it. SetData does the work on
 * opening: it claims the rewards of an info_reward mail, or hands a defeat's record to
 * ChallengeGameData, and keeps the outcome in rewards or islandId. CloseOnClick reads those two
 * fields to present the rewards or move on to the challenge screen, and then clears both.
 */
namespace Brakk.Game;

/// <summary>One mail in full. Closing it shows the rewards that it credited, or the island that a defeat has cost.</summary>
public sealed class MessageInfoPanel : BasePanel
{
    public const float BodyHeight = 300;

    public required Label titleText;
    public required Label dateText;
    public required Label contentText;
    public required ScrollArea scollArea;

    private MailRewards? rewards;
    private int? islandId;

    public static MessageInfoPanel? Instance => Current<MessageInfoPanel>.Value;

    public bool isShowReward => rewards is not null;

    public ChestType chestType => rewards?.Chest ?? ChestType.None;

    public int lastChestGamelevel => rewards?.ChestLevel ?? 1;

    public override void Init()
    {
        Current<MessageInfoPanel>.Value = this;
        base.Init();
    }

    public void SetData(MessageData.MessageItemParam mail)
    {
        titleText.Text = mail.title;
        contentText.Text = mail.content;
        dateText.Text = mail.DateText();
        // The scroll length is the part of the text that does not fit: a height of 420 gives 120,
        // and one of 200 gives 0. The text must be set first, since its height is read here.
        scollArea.ContentLength = Math.Max(0, contentText.Bounds.Height - BodyHeight);
        scollArea.Offset = 0;
        // Both fields are assigned for every mail, so nothing carries over from the one shown
        // before.
        rewards = mail.mesType == MessageData.InfoReward ? MailRewards.Claim(mail) : null;
        islandId = mail.mesType == MessageData.Defeat ? ChallengeGameData.Instance.SetNewRival(mail.configure)?.islandId : null;
    }

    public void CloseOnClick()
    {
        var lobby = Current<MainSceneUIControl>.Required;
        lobby.Hide(PanelType.MessageInfoPanel);
        if (rewards is not null)
        {
            rewards.Present();
        }
        else if (islandId is { } island)
        {
            lobby.Hide(PanelType.MessagePanel);
            lobby.Show(PanelType.ChallengePanel);
            ChallengePanel.Instance?.SetIslandCenter(island);
        }

        (rewards, islandId) = (null, null);
    }
}
