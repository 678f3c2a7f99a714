/*
 * Renders the activity page as HTML for one account, in the language that the request path
 * selects. RenderAsync first looks up the account and its claims, then has NoteEarned record the
 * goals that the query's counts reach and return those earned so far. Each goal then shows as
 * claimed, as a link to claim it, or as progress.
 */
using System.Net;
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Brakk.Server;

/// <summary>
/// A heading and paragraphs, some holding a link. The links "brakk://close" and "brakk://reward?rewardConfig=..." are messages
/// to the game.
/// </summary>
internal sealed class ActivityPage(ServerWorld world)
{
    public static string? LanguageOf(string path) => path switch
    {
        "/user/insertUserCn" => "ZH_CN",
        "/user/insertUserTw" => "ZH_TW",
        "/user/insertUserEn" => "EN_GB",
        _ => null,
    };

    /// <returns>Null when the query names no account.</returns>
    public async Task<string?> RenderAsync(string language, IQueryCollection query)
    {
        string account = query["userId"].ToString();
        // An unknown account ends here, before NoteEarned could record anything under its name.
        if (await world.TransactAsync(() => world.Accounts.Exists(account) ? world.Claims.Of(account) : null, first: false)
            is not { } claimed)
            return null;

        List<string> earned = await world.TransactAsync(() => NoteEarned(account, query), first: false);

        // Encoding comes after the values are filled in, so markup in a nickname shows as plain
        // text.
        string Words(string key, params object[] values) =>
            WebUtility.HtmlEncode(ServerTexts.Get("Server_" + key, language, values));

        var page = new StringBuilder();
        page.AppendLine($"<!DOCTYPE html>\n<html><head><meta charset=\"utf-8\"><title>{Words("PageTitle")}</title></head><body>");
        page.AppendLine($"<h1>{Words("PageTitle")}</h1>\n<p>{Words("PageGreeting", query["nickName"].ToString())}</p>");
        foreach (ActivityGoal goal in ActivityGoal.All)
        {
            // Claimed is tested first, since a claimed goal may also be among the earned. With 3
            // of 5 quick games it shows (3/5), unless earned earlier; the link then carries
            // 1*300|2*5, escaped.
            string state = claimed.Contains(goal.Name) ? Words("PageClaimed")
                : !earned.Contains(goal.Name) ? $"({Count(goal, query)}/{goal.Target})"
                : $"<a href=\"brakk://reward?rewardConfig={Uri.EscapeDataString(goal.Reward)}\">{Words("PageClaim")}</a>";
            string offer = Words("Goal" + goal.Name, goal.Target) + Words("PageReward", goal.Gold, goal.Gems);
            page.AppendLine($"<p>{offer} {state}</p>");
        }

        return page.AppendLine($"<p><a href=\"brakk://close\">{Words("PageClose")}</a></p>\n</body></html>").ToString();
    }

    /// <summary>
    /// A missing, unreadable or negative count is 0, below every target.
    /// </summary>
    private static long Count(ActivityGoal goal, IQueryCollection query) =>
        long.TryParse(query[goal.Statistic], out long number) ? Math.Max(number, 0) : 0;

    // The game counts from its last login, so a prize that has once been on offer has to be remembered here.
    private List<string> NoteEarned(string account, IQueryCollection query)
    {
        foreach (ActivityGoal goal in ActivityGoal.All.Where(goal => Count(goal, query) >= goal.Target))
            world.Claims.Earn(account, goal.Name);
        return world.Claims.EarnedBy(account);
    }
}
