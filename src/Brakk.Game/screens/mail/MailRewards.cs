namespace Brakk.Game;

/// <summary>What one mail holds. The claim credits all of it, since the mail may be deleted before it is shown.</summary>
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
        if (entries.Count == 0)
            return null;

        var rewards = new MailRewards(entries);
        RewardData.Instance.SaveRewardToPlayerData(entries);
        if (rewards.parts.Count > 0)
            PartGrant.Give(rewards.parts);
        if (rewards.Chest != ChestType.None)
            ChestRoll.Fill(rewards.Chest, rewards.ChestLevel);
        return rewards;
    }

    /// <summary>With the mailbox on top, shows the chest, then the counters, then the parts.</summary>
    public void Present()
    {
        Action? showParts = parts.Count > 0 ? () => ComponentRewardPanel.ShowCredited(parts) : null;
        if (Chest == ChestType.None)
            RewardPanel.Present(counters, showParts);
        else
            OpenChest(showParts ?? (() => MainSceneUIControl.Instance?.Show(PanelType.MessagePanel)));
    }

    private void OpenChest(Action then)
    {
        RewardPanel.Instance.AddRewardItem(counters);
        MainSceneUIControl.Instance?.Hide(PanelType.MessagePanel);
        ChestRoll.ShowView(then);
    }
}
