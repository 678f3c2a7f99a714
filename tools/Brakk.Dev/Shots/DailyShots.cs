/*
 * Photographs the daily sign-in, the missions and the mailbox in one veteran game. The profile is
 * prepared before the boot so that there is something to show. The parts share that game, so
 * SignIn and Missions each close their panel to leave the main panel's buttons free for the next
 * one.
 */
using Brakk.Server;

namespace Brakk.Dev;

internal sealed class DailyShots : IShots
{
    public void Take(Studio studio)
    {
        using var game = TestGame.Veteran(studio.Options, profile =>
        {
            // The two mission lists pair up by position: mission 2 has a count of 3, mission 15 a
            // count of 1.
            profile.SignInData.LastSignTick = 0;
            profile.MissionData = new() { missionIdList = [2, 15, 25, 1], missionCountList = [3, 1, 0, 0], finishCount = 3 };
        });
        SignIn(studio, game);
        Missions(studio, game);
        Mailbox(studio, game);
    }

    private static void SignIn(Studio studio, TestGame game)
    {
        Open(game, nameof(MainPanel.SignInOnClick));
        studio.Snap(game, nameof(SignInPanel));
        game.Tap(nameof(SignInPanel.CloseOnClick));
    }

    private static void Missions(Studio studio, TestGame game)
    {
        Open(game, nameof(MainPanel.MissionOnClick));
        studio.Snap(game, nameof(MissionPanel));
        // This replaces the data behind the open panel's back, so the panel has to be told to
        // refresh before the picture.
        PlayerData.Instance.playerData.MissionData = new() { finishCount = MissionPanel.MissionsPerChest };
        MissionPanel.Instance!.RefreshMissionData();
        game.Step();
        studio.Snap(game, "MissionPanel-done");
        game.Tap(nameof(MissionPanel.CloseOnClick));
    }

    private static void Mailbox(Studio studio, TestGame game)
    {
        // The empty mailbox has to come first, as the mails posted below would fill it.
        Open(game, nameof(MainPanel.MailOnClick));
        studio.Snap(game, "MessagePanel-empty");
        game.Tap(nameof(MessagePanel.CloseOnClick));

        var texts = LocalizationData.Instance;
        // Fills the one placeholder of a localized text, so the mails read in the game's language.
        string Text(string key, object figure) => string.Format(texts.GetText(key), figure);
        Mail[] mails =
        [
            new(Text("Rank_WeekReward", 7), "", "1*100", "reward"),
            new(texts.GetText("Chal_Navi"), Text("Chal_GetProduct", 2), "1*100", "info_reward"),
            new(texts.GetText("Chal_Won"), texts.GetText("Chal_ProductHint"), "", "info"),
            new(texts.GetText("Server_DefeatTitle"), Text("Server_DefeatText", "Grey Gull"), "", "defeat"),
            new(Text("Rank_DayReward", 3), "", "1*100", "reward"),
        ];
        foreach (Mail mail in mails)
            game.Server.Controls.PostMail(game.AccountId, mail);
        Open(game, nameof(MainPanel.MailOnClick));
        studio.Snap(game, nameof(MessagePanel));
        // First throws without a match, so the list above must keep a mail of the info type.
        MessagePanel.Instance!.itemList.First(row => row.data.mesType == MessageData.Info).OnClick();
        game.Run(0.5f);
        studio.Snap(game, nameof(MessageInfoPanel));
    }

    private static void Open(TestGame game, string button)
    {
        game.Tap(button);
        game.Run(0.5f);
    }
}
