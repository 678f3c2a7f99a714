namespace Brakk.Game;

/// <summary>One screenful of goods. Crediting and showing are apart, so that leaving the screen can lose nothing.</summary>
/// <param name="Credit">Puts the goods into the profile.</param>
/// <param name="Show">Opens their screen, which grants nothing, and runs the given action once that has closed.</param>
public sealed record Prize(Action Credit, Action<Action?> Show)
{
    /// <summary>The same goods, given without a screen.</summary>
    public Prize Unseen => this with { Show = then => then?.Invoke() };

    /// <summary>Gold, gems, upgrade parts or skill pieces.</summary>
    public static Prize Rewards(params IReadOnlyCollection<RewardStruct> rewards) => new(
        () => RewardData.Instance.SaveRewardToPlayerData(rewards.Select(
            reward => new RewardData.RewardDataItemParam { type = reward.rewardType, rewardCount = reward.rewardCount })),
        then => RewardPanel.Present(rewards, then));

    public static Prize Parts(params IReadOnlyCollection<int> ids) =>
        new(() => PartGrant.Give(ids), then => ComponentRewardPanel.ShowCredited(ids, then));

    public static Prize Chest(ChestType type) => Chest(ChestRoll.Roll(type, PlayerData.Instance.MaxScoreLevel));

    public static Prize Chest(ChestRoll roll) => new(
        () =>
        {
            roll.Credit();
            roll.Report();
        },
        roll.ShowCredited);

    /// <summary>Credits all the prizes, has the profile saved in one piece, and then shows them one after another.</summary>
    /// <param name="prizes">In the order of their screens.</param>
    /// <param name="save">Replaces the plain whole-profile save.</param>
    public static void Award(IReadOnlyList<Prize> prizes, Action? save = null)
    {
        foreach (Prize prize in prizes)
            prize.Credit();
        PlayerData.Instance.SaveData();
        if (save is null)
            PlayerDataNetClient.Instance.SaveAllPlayerDataToNet();
        else
            save();
        ShowFrom(prizes, 0);
    }

    private static void ShowFrom(IReadOnlyList<Prize> prizes, int index)
    {
        if (index < prizes.Count)
            prizes[index].Show(() => ShowFrom(prizes, index + 1));
    }
}
