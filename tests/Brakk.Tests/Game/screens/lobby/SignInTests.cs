/*
 * Tests the weekly sign-in gift: one payment for each local date, seven days in turn, then day 1
 * again. `Open` shows the panel, `Cells` turns its seven cells into a short string and `Wealth`
 * takes a snapshot to compare before and after a claim. The clock and the stored `LastSignTick`
 * decide whether a gift is due.
 */
namespace Brakk.Tests;

public sealed class SignInTests
{
    private static SignInPanel Panel => SignInPanel.Instance!;

    [Fact]
    public void ItPaysOnceADayThroughTheWeekAndRoundAgain()
    {
        using var game = NeverSignedIn();
        var table = SignInData.Instance;
        // Eight claims, so that the last one wraps round: claim 7 gives day 1 and expects
        // `!......` again. On day 3 the panel reads `xx!....` before the claim and `xxx....` after
        // it.
        for (int claim = 0; claim < 8; claim++)
        {
            int day = claim % 7 + 1;
            var before = Wealth();
            Open(game);
            Assert.Equal(new string('x', day - 1) + "!" + new string('.', 7 - day), Cells());
            game.Tap(Panel.itemList[day - 1].touchable);
            // Taps the same spot by position, as the claimed cell no longer takes touches; a
            // second payment would show in `Wealth`.
            game.Tap(Panel.itemList[day - 1].touchable.Centre);
            game.Tap(nameof(SignInPanel.CloseOnClick));
            Assert.False(MainPanel.Instance!.signInNote.Active);

            Open(game);
            Assert.Equal(new string('x', day) + new string('.', 7 - day), Cells());
            Assert.Equal(
                table.GetType(day) switch
                {
                    "Gold" => before with { Gold = before.Gold + table.GetCount(day) },
                    "Gem" => before with { Gems = before.Gems + table.GetCount(day) },
                    _ => before with { Weapons = before.Weapons + 1 },
                },
                Wealth());
            game.Tap(nameof(SignInPanel.CloseOnClick));
            game.KillAndRestart(() => game.Clock.Advance(TimeSpan.FromDays(1)));
            game.EnterLobby();
            Assert.True(MainPanel.Instance!.signInNote.Active);
        }
    }

    /// <summary>
    /// The stored time may be Unix seconds or a tick count, and both must be understood. In the
    /// Berlin row both moments fall on 2 July local time, 00:20 and 00:40, so converting only one
    /// of them would make a gift look due.
    /// </summary>
    [Theory]
    [InlineData("2027-01-01T00:01Z", "2026-12-31T23:59Z", "UTC", false, true)]
    [InlineData("2026-03-04T23:59Z", "2026-03-04T00:01Z", "UTC", false, false)]
    [InlineData("2026-03-04T10:00Z", "2026-03-03T10:00Z", "UTC", true, true)]
    [InlineData("2026-07-01T22:40Z", "2026-07-01T22:20Z", "Europe/Berlin", false, false)]
    public void AGiftIsDueOnALaterLocalDate(string now, string last, string zone, bool isTickCount, bool isDue)
    {
        var options = new TestOptions { StartTime = Moment(now), Zone = TimeZoneInfo.FindSystemTimeZoneById(zone) };
        using var game = TestGame.InLobby(options, profile =>
            profile.SignInData.LastSignTick = isTickCount ? Moment(last).UtcTicks : Moment(last).ToUnixTimeSeconds());
        Assert.Equal(isDue, Panel.IsCanSignIn());
    }

    [Fact]
    public void AClaimWhoseTimeStampNeverComesIsStillTodays()
    {
        using var game = NeverSignedIn();
        // Declared after the game and therefore disposed of before it, so the refusal lasts for
        // the whole test.
        using var fault = game.Server.Controls.Refuse("getTimeStamp");
        Open(game);
        game.Tap(Panel.itemList[0].touchable);
        game.Tap(nameof(SignInPanel.CloseOnClick));
        Open(game);
        Assert.Equal("x......", Cells());
    }

    private static DateTimeOffset Moment(string text) =>
        DateTimeOffset.Parse(text, System.Globalization.CultureInfo.InvariantCulture);

    private static TestGame NeverSignedIn() => TestGame.InLobby(arrange: profile => profile.SignInData = new SignInParam());

    private static void Open(TestGame game)
    {
        game.Tap(nameof(MainPanel.SignInOnClick));
        game.Run(0.3f);
    }

    /// <summary>
    /// An enabled cell counts as claimable before `hasGet` is looked at.
    /// </summary>
    private static string Cells() =>
        string.Concat(Panel.itemList.Select(cell => cell.touchable.Enabled ? '!' : cell.hasGet ? 'x' : '.'));

    private static (int Gold, int Gems, int Weapons) Wealth() =>
        (PlayerData.Instance.Gold, PlayerData.Instance.Gem, PlayerData.Instance.GetBrakkPoolObjByType(BrakkType.Weapon)!.Count);
}
