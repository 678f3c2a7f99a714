/*
 * Fills one mailbox row and handles its tap. A reward mail is claimed on the spot, while the info,
 * info_reward and defeat types open in MessageInfoPanel. Claims and first readings end in
 * SaveThenDelete, which saves the profile, then confirms the claim and asks the server to delete
 * the mail, and refreshes the mailbox once that is done.
 */
using static Brakk.Game.MessageData;

namespace Brakk.Game;

/// <summary>One row of the mailbox.</summary>
public sealed class MessageItem : Component
{
    public required Label titleText;
    public required Label dateText;
    public required Label btnText;
    public required Sprite btnSprite;
    public required Sprite kindIcon;
    public required SceneObject redPointGO;
    public MessageItemParam data = new();

    public void SetData(MessageItemParam mail)
    {
        data = mail;
        titleText.Text = mail.title;
        dateText.Text = mail.DateText();
        kindIcon.Name = mail.mesType switch
        {
            Reward or InfoReward => "lobby_events",
            Defeat => "lobby_cutlasses",
            _ => "lobby_mail",
        };
        if (mail.mesType is not (Reward or Info or InfoReward or Defeat))
            return;

        btnSprite.Name = mail.mesType == Reward ? "btn_green" : "btn_blue";
        btnText.Text = LocalizationData.Instance.GetText(mail.mesType == Reward ? "Msg_Get" : "Msg_Detail");
        redPointGO.Active = !mail.hasRead;
    }

    public void OnClick()
    {
        if (data.mesType == Reward)
            Claim(data);
        else if (data.mesType is Info or InfoReward or Defeat)
            Read(data);
    }

    private static void Claim(MessageItemParam mail)
    {
        // When Claim gives null there is nothing to present, but the save and the deletion still
        // run.
        MailRewards.Claim(mail)?.Present();
        SaveThenDelete(mail);
        CollectInfoEvent.SendEvent(EventType.MessagePanel, "state", "GetReward");
        EventNetClient.Instance.SendEvent("MessagePanelGetReward", "config", mail.configure);
    }

    private static void Read(MessageItemParam mail)
    {
        // This also claims an info_reward mail, so it must come before SaveThenDelete for the
        // saved profile to hold those rewards.
        MessageInfoPanel.Instance?.SetData(mail);
        MainSceneUIControl.Instance?.Show(PanelType.MessageInfoPanel);
        // SetMessageHasRead marks only info mails. A kept notice that is opened again therefore
        // skips this block, while an info_reward or defeat mail asks for the deletion at each tap
        // until its row is gone.
        if (!mail.hasRead)
        {
            MessageData.Instance.SetMessageHasRead(mail);
            SaveThenDelete(mail);
        }

        CollectInfoEvent.SendEvent(EventType.MessagePanel, "state", "ReadMessage");
    }

    /// <summary>A mail leaves the server only after what it paid is safe there.</summary>
    private static void SaveThenDelete(MessageItemParam mail) => PlayerDataNetClient.Instance.SaveAllPlayerDataToNet(() =>
    {
        // Confirming comes before the deletion: from here on a profile reload no longer lets this
        // mail pay again, even if it stays on the server.
        MessageData.Instance.ConfirmClaim(mail);
        MessageNetClient.Instance.DeleteMessage(mail._id, () => MessagePanel.Instance?.RefreshMessage());
    });
}
