namespace Brakk.Game;

/// <summary>What one mail holds. Counters are credited at once, a chest and ship parts by the screens that show them.</summary>
public sealed class MailRewards
{
    private readonly List<RewardStruct> counters = [];
    private readonly List<int> parts = [];

    private MailRewards(IEnumerable<RewardData.RewardDataItemParam> entries)
    {
        var table = RewardData.Instance;
        foreach (var entry in entries)
        {
            if (table.IsChestBox(entry.type))
                (Chest, ChestLevel) = (table.ConvertToChestType(entry.type), entry.rewardCount);
            else if (table.IsBrakkObj(entry.type))
                parts.Add(entry.rewardCount);
            else
                counters.Add(new RewardStruct(entry.type, entry.rewardCount));
        }
    }

    /// <summary>Of several chests, the last.</summary>
    public ChestType Chest { get; } = ChestType.None;

    public int ChestLevel { get; } = 1;

    /// <summary>Credits a mail. Null when it has paid already or holds nothing.</summary>
    public static MailRewards? Claim(MessageData.MessageItemParam mail)
    {
        if (!MessageData.Instance.TryClaim(mail) || string.IsNullOrEmpty(mail.configure))
            return null;

        var entries = RewardData.Instance.GetDataList(mail.configure);
        RewardData.Instance.SaveRewardToPlayerData(entries);
        return entries.Count == 0 ? null : new MailRewards(entries);
    }

    /// <summary>With the mailbox on top, shows the chest, then the counters, then the parts.</summary>
    public void Present()
    {
        var popUp = Current<RewardPanel>.Required;
        popUp.AddRewardItem(counters);
        if (parts.Count > 0)
            ComponentRewardPanel.Instance?.SetIdList(parts, true, "");

        if (Chest != ChestType.None)
        {
            OpenChest();
        }
        else if (counters.Count > 0)
        {
            if (parts.Count > 0)
                popUp.closeCallbackAction += () => Show(PanelType.ComponentRewardPanel);
            Show(PanelType.RewardPanel);
        }
        else
        {
            Show(PanelType.ComponentRewardPanel);
        }
    }

    private static void Show(PanelType type) => MainSceneUIControl.Instance?.Show(type);

    private void OpenChest()
    {
        ChestRoll.Fill(Chest, ChestLevel);
        Current<OpenChestPanel>.Required.callback +=
            () => Show(parts.Count > 0 ? PanelType.ComponentRewardPanel : PanelType.MessagePanel);
        MainSceneUIControl.Instance?.Hide(PanelType.MessagePanel);
        Show(PanelType.OpenChestPanel);
    }
}
