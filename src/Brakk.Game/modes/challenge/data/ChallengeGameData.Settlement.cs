namespace Brakk.Game;

/// <summary>Closes finished and lost occupations, and mails the player what they produced.</summary>
public sealed partial class ChallengeGameData
{
    /// <summary>So near its end an occupation counts as finished, as the countdown on screen may be a little ahead.</summary>
    private const double GraceSeconds = 1.5;

    /// <summary>The goods' mail that the server has not confirmed yet.</summary>
    private const string OwedSlot = "challengeOwedMail";

    public int totalGold, totalGem, totalParts, totalSkill;
    public int skillHP, skillAP, skillGold, skillSpeed, SkillRecover;

    /// <summary>How many islands the last settlement paid for.</summary>
    public int islandCount;

    private readonly IslandMailLedger ledger = new();

    /// <param name="callback">Runs once islands have been reset; never when none was due.</param>
    public void CheckAndResetAllIsland(Action? callback = null) =>
        UserInfoNetClient.Instance?.GetCurTime(now => Settle(now, callback));

    public void CalculateReward(IslandItemData islandItem, float spanHours)
    {
        int amount = (int)(IslandGoods.PerHour(islandItem) * spanHours);
        if (IslandGoods.IsSkill(islandItem.productType))
            totalSkill += amount;

        _ = islandItem.productType switch
        {
            RewardType.Gold => totalGold += amount,
            RewardType.Gem => totalGem += amount,
            RewardType.Parts => totalParts += amount,
            RewardType.SkillAddHP => skillHP += amount,
            RewardType.SkilAddAP => skillAP += amount,
            RewardType.SkillAddGold => skillGold += amount,
            RewardType.SkillReduceDamageCD => skillSpeed += amount,
            RewardType.SkillAttackRecoverHP => SkillRecover += amount,
            _ => 0,
        };
    }

    /// <summary>
    /// Mails the totals of these occupations to the player, and clears them. The mail is owed until the server confirms it,
    /// and is keyed by the occupations it pays for, so that the server stores it once however often it goes.
    /// </summary>
    private void SendPersonalMessage(List<IslandItemData> paidFor, Action onPosted)
    {
        string rewards = RewardText();
        Log.Info(rewards);
        var mail = new KeptMail
        {
            key = "islands:" + string.Join(',', paidFor.Select(island => $"{island.islandId}@{StampOf(island)}")),
            title = LocalizationData.Instance.GetText("Chal_Navi"),
            content = MailText(),
            configure = rewards,
            mesType = MessageNetClient.MesType.info_reward,
            covers = [.. paidFor.SelectMany(island => (long[])[island.islandId, StampOf(island)])],
        };
        ClearTotals();
        mail.OweAndSend(OwedSlot, onPosted);
    }

    private static long StampOf(IslandItemData island) => Util.DateTime2TimeStamp(island.occupyTime);

    private static bool IsPaidBy(KeptMail mail, IslandItemData island) =>
        mail.covers.Chunk(2).Any(pair => pair is [long id, long stamp] && id == island.islandId && stamp == StampOf(island));

    private static bool IsDue(IslandItemData island, DateTime now) =>
        island.isOccupy && (island.isKickOut || (island.PlannedEnd - now).TotalSeconds < GraceSeconds);

    private static float HoursHeld(IslandItemData island)
    {
        DateTime end = island.isKickOut && island.kickOutTime <= island.PlannedEnd ? island.kickOutTime : island.PlannedEnd;
        return (float)(end - island.occupyTime).TotalHours;
    }

    private static void Reset(List<IslandItemData> islands, Action? callback)
    {
        if (islands.Count == 0)
            return;

        ChallengeGameNetClient.Instance.ResetMultiIsland(islands.Select(island => island.islandId), () =>
        {
            ChallengePanel.Instance?.RefreshData(false);
            callback?.Invoke();
        });
    }

    private static string Named((RewardType Kind, int Count) goods) =>
        IslandGoods.Describe("Chal_Goods", goods.Count, goods.Kind);

    private void Settle(DateTime now, Action? callback)
    {
        List<IslandItemData> due = islandItemDataList.FindAll(island => IsDue(island, now));
        Reset(due.FindAll(IslandMailLedger.IsConfirmed), callback);

        // A mail still owed goes again unchanged, since the server may hold it already; what it leaves out waits for it.
        if (KeptMail.In(OwedSlot) is { } owed)
        {
            List<IslandItemData> paid = due.FindAll(island => IsPaidBy(owed, island));
            owed.Send(OwedSlot, () =>
            {
                ledger.Confirm(paid);
                Reset(paid, callback);
                Pay(due, callback);
            });
        }
        else
        {
            Pay(due, callback);
        }
    }

    /// <summary>Mails the goods of those occupations that no mail has paid for yet, and resets them once it is there.</summary>
    private void Pay(List<IslandItemData> due, Action? callback)
    {
        List<IslandItemData> unpaid = due.FindAll(island => !ledger.Has(island));
        ClearTotals();
        islandCount = unpaid.Count;
        if (unpaid.Count == 0)
            return;

        foreach (IslandItemData island in unpaid)
            CalculateReward(island, HoursHeld(island));
        ledger.NoteSent(unpaid);

        // A reset makes the server forget the goods, so it waits until their mail is there.
        SendPersonalMessage(unpaid, () =>
        {
            ledger.Confirm(unpaid);
            Reset(unpaid, callback);
        });
    }

    private string MailText()
    {
        var texts = LocalizationData.Instance;
        (RewardType Kind, int Count)[] goods =
        [
            (RewardType.Gold, totalGold), (RewardType.Gem, totalGem),
            (RewardType.Parts, totalParts), (RewardType.SkillTotal, totalSkill),
        ];
        IEnumerable<string> named = goods.Where(item => item.Count > 0).Select(Named);
        string list = BuildSetting.Instance.language == Language.EN_GB
            ? string.Join(", ", named.DefaultIfEmpty(Named(goods[0]))) + "."
            : string.Concat(named.Select(name => name + " ")) + "。";
        return string.Format(texts.GetText("Chal_GetProduct"), islandCount) + list;
    }

    private string RewardText()
    {
        // In the order of the reward types, from gold. Gold is listed even when there is none.
        int[] counts = [totalGold, totalGem, totalParts, skillHP, skillAP, skillGold, skillSpeed, SkillRecover];
        return string.Join('|', counts.Index()
            .Where(item => item.Index == 0 || item.Item > 0)
            .Select(item => $"{(int)RewardType.Gold + item.Index}*{item.Item}"));
    }

    private void ClearTotals() =>
        totalGold = totalGem = totalParts = totalSkill = skillHP = skillAP = skillGold = skillSpeed = SkillRecover = 0;
}
