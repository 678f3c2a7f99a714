/*
 * Starts a World for each derived test in the constructor and tears everything down in Dispose.
 * The folder, the clock and the list of logged lines belong to the test object, not to the World,
 * so Restart gives the next World the same files and the same time but a newly made profile.
 * Player and Profile look up PlayerData.Instance on each use, so a profile kept in a variable
 * across a Restart is no longer the current one.
 */
using System.Globalization;
using Brakk.Engine;
using Brakk.Game;

namespace Brakk.Tests;

/// <summary>
/// A run without screens on fresh storage, with a new player's profile loaded. It lives in July in a zone with summer time and
/// under a locale with a decimal comma, so every test also shows that neither leaks into the rules.
/// </summary>
public abstract class FoundationTest : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("brakk-foundation-");
    /// <summary>
    /// Taken by a field initializer, which runs before the constructor body swaps the culture, so
    /// Dispose can restore the earlier one.
    /// </summary>
    private readonly CultureInfo cultureBefore = CultureInfo.CurrentCulture;
    private readonly HandClock clock = new();

    protected FoundationTest()
    {
        var german = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        german.NumberFormat.NumberDecimalSeparator = ",";
        german.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = german;
        World = Start();
    }

    protected static PlayerData Player => PlayerData.Instance;

    protected static PlayerDataParam Profile => Player.playerData;

    protected World World { get; private set; }

    protected List<string> Logged { get; } = [];

    /// <summary>
    /// Start reads this while the base constructor is running, so an override sees the derived
    /// class's field initializers done but its constructor body not yet run.
    /// </summary>
    protected virtual IHost? HostOfRun => null;

    public void Dispose()
    {
        // The World goes first because the folder deleted below is its DataFolder.
        World.Dispose();
        CultureInfo.CurrentCulture = cultureBefore;
        folder.Delete(recursive: true);
        GC.SuppressFinalize(this);
    }

    protected void Pass(TimeSpan time) => clock.Now += time;

    protected string PathOf(string fileName) => Path.Combine(folder.FullName, fileName);

    /// <summary>Ends the run and starts another on the same storage.</summary>
    protected void Restart()
    {
        World.Dispose();
        World = Start();
    }

    private static TimeZoneInfo CentralEurope()
    {
        var summer = TimeZoneInfo.AdjustmentRule.CreateAdjustmentRule(
            new DateTime(1980, 1, 1), DateTime.MaxValue.Date, TimeSpan.FromHours(1), LastSundayOf(3), LastSundayOf(10));
        return TimeZoneInfo.CreateCustomTimeZone("CET", TimeSpan.FromHours(1), "CET", "CET", "CEST", [summer]);

        // Week 5 stands for the last such weekday of the month, whether the month has four Sundays
        // or five.
        static TimeZoneInfo.TransitionTime LastSundayOf(int month) =>
            TimeZoneInfo.TransitionTime.CreateFloatingDateRule(new DateTime(1, 1, 1, 2, 0, 0), month, 5, DayOfWeek.Sunday);
    }

    private static ChestObjParam EmptySlot() => new() { ChestState = ChestState.Empty };

    private static PlayerDataParam NewProfile() => new()
    {
        PlayerInfo = new() { GameLevel = 1 },
        ChestData = new() { chestObjList = [EmptySlot(), EmptySlot(), EmptySlot(), EmptySlot()] },
        BrakkPool = new() { Hull = [], Weapon = [], Item = [] },
        BrakkConfigure1 = new() { Weapon = [], Item = [] },
        BrakkConfigure2 = new() { Weapon = [], Item = [] },
        BrakkConfigure3 = new() { Weapon = [], Item = [] },
        SignInData = new(),
        SkillData = new(),
        MissionData = new(),
        GuideData = new(),
        ShopGiftData = new(),
        LeagueGameData = new(),
        WebActivityData = new(),
    };

    private World Start()
    {
        var world = new World(new Outside
        {
            DataFolder = folder.FullName,
            Log = (_, line) => Logged.Add(line),
            Clock = clock,
            Zone = CentralEurope(),
            Seed = 7,
            Host = HostOfRun,
        });
        Player.playerData = NewProfile();
        Player.RefreshData();
        return world;
    }

    private sealed class HandClock : TimeProvider
    {
        /// <summary>
        /// In the zone given to the World this is 12:00, one hour of base offset plus one of summer
        /// time, so mistaking local time for UTC shows as a two-hour error.
        /// </summary>
        public DateTimeOffset Now { get; set; } = new(2025, 7, 15, 10, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
