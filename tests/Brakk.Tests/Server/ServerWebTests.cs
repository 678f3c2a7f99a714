/*
 * Fetches the server's web side over real HTTP: files from the content folder, the maintenance
 * text and the activity page. Where a page depends on a player, a logged-in caller first changes
 * the state over the game connection, and the page is then fetched to see the effect. The tests
 * share one HTTP client, while the server is fresh for each.
 */
using System.Net;
using System.Net.Http.Headers;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;
using Brakk.Server;

namespace Brakk.Tests;

public sealed class ServerWebTests : ServerTestBase
{
    /// <summary>
    /// Proxies are bypassed so that one configured on the machine cannot come between the tests and
    /// the local server.
    /// </summary>
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    [Fact]
    public async Task ContentIsServedWithHeadAndRangesFromItsFolderOnly()
    {
        string content = Directory.CreateDirectory(Path.Combine(Folder, "content")).FullName;
        File.WriteAllText(Path.Combine(content, "bundle.n.7z"), "0123456789");
        // The base class started its server without this content folder, so it is started again
        // with it. The URL is read only afterwards because the restart replaces Server.
        Restart(Options with { ContentFolder = content });
        string url = Server.ContentUrl + "bundle.n.7z";

        using HttpResponseMessage head = await Http.SendAsync(new HttpRequestMessage(HttpMethod.Head, url));
        Assert.Equal(10, head.Content.Headers.ContentLength);
        using HttpResponseMessage rest = await Http.SendAsync(
            new HttpRequestMessage(HttpMethod.Get, url) { Headers = { Range = new RangeHeaderValue(4, null) } });
        // A range from 4 with no end asks for all but the first four of the ten bytes, hence
        // "456789" and status 206.
        Assert.Equal((HttpStatusCode.PartialContent, "456789"), (rest.StatusCode, await rest.Content.ReadAsStringAsync()));

        // The separators are percent-encoded because the client's Uri would fold a plain "../"
        // away before sending. The last name is an absolute path, which must not replace the
        // content folder when paths are joined.
        string[] outside = ["missing.txt", "..%2Fserver.key", "..%5Cserver.key", Path.Combine(Folder, "server.key")];
        foreach (string name in outside)
            Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(Server.ContentUrl + name)).StatusCode);
    }

    [Fact]
    public async Task ABusyPagePortGivesWayAndTheMaintenanceTextOutlivesTheGate()
    {
        using LocalServer second = LocalServer.Start(Path.Combine(Folder, "second"), Options with { PagePort = Server.PagePort });
        // The first server still listens on the port asked for, so the second must start on
        // another instead of failing.
        Assert.NotEqual(Server.PagePort, second.PagePort);
        Assert.Equal(HttpStatusCode.NotFound, (await Http.GetAsync(second.MaintenanceUrl)).StatusCode);

        second.MaintenanceText = "Back at six. 六点见";
        second.Controls.StopListening();
        Assert.Equal(second.MaintenanceText, await Http.GetStringAsync(second.MaintenanceUrl));
    }

    [Theory]
    [InlineData("En", "Harbour Festival")]
    [InlineData("Cn", "港口庆典")]
    [InlineData("Tw", "港口慶典")]
    public async Task TheActivityPageOffersEachEarnedRewardOnce(string language, string title)
    {
        ServerCaller ann = Captain("Ann");
        // The nickname decodes to "<a&" and must come back as "&lt;a&amp;", so that a name cannot
        // add markup to the page.
        string url = $"{Server.PageUrl}/user/insertUser{language}"
            + $"?maxScoreLevel=1&quickGameTimes=5&userId={ann.Id}&nickName=%3Ca%26";
        // Gives the unescaped reward texts in page order, in the form in which setEvent takes them
        // back.
        static string[] Offers(string page) =>
        [
            .. Regex.Matches(page, "brakk://reward\\?rewardConfig=([^\"]+)")
                .Select(link => Uri.UnescapeDataString(link.Groups[1].Value)),
        ];

        string page = await Http.GetStringAsync(url);
        Assert.All([title, "&lt;a&amp;", "brakk://close"], part => Assert.Contains(part, page));
        Assert.Equal(2, Offers(page).Length);

        ann.Ok("setEvent", new { eventType = "MessagePanelGetReward", H5Activity = Offers(page)[0] });
        Assert.Equal(Offers(page)[1..], Offers(await Http.GetStringAsync(url)));
        // The count falls from 5 to 0, yet the unclaimed reward must stay on offer, so a goal once
        // reached is remembered and not worked out afresh from each query.
        string afterNextLogin = url.Replace("quickGameTimes=5", "quickGameTimes=0", StringComparison.Ordinal);
        Assert.Equal(Offers(page)[1..], Offers(await Http.GetStringAsync(afterNextLogin)));
        // A claim names only its reward, so two goals with the same reward could not be told
        // apart.
        Assert.Distinct(ActivityGoal.All.Select(goal => goal.Reward));
    }

    [Fact]
    public async Task OnAFullDiskTheActivityPageAnswersAsTheRoutesDo()
    {
        ServerCaller ann = Captain("Ann");
        string url = $"{Server.PageUrl}/user/insertUserEn?maxScoreLevel=1&userId={ann.Id}&nickName=Ann";
        Controls.IsDiskFull = true;
        // This refusal supplies the code and message that the page must repeat, and causes the one
        // report; the page's own refusal must add no second one.
        JsonObject refusal = ann.Call("setPlayerInfo", new { nickName = "", Gold = 1 });
        Assert.True(Reports.TryDequeue(out string? report) && report.Contains("disk is full"), report);

        // A goal newly reached must be stored before it is offered.
        using HttpResponseMessage page = await Http.GetAsync(url);
        Assert.Equal(
            ((int)refusal["code"]!, (string)refusal["msg"]!),
            ((int)page.StatusCode, await page.Content.ReadAsStringAsync()));

        Controls.IsDiskFull = false;
        // With room again this request can store the goal, and that write brings the report taken
        // below.
        Assert.Contains("brakk://reward", await Http.GetStringAsync(url));
        Assert.True(Reports.TryDequeue(out report) && report.Contains("takes writes again"), report);
    }
}
