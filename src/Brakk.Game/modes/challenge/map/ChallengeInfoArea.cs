/*
 * Shows the player's strength with a countdown to the next point, and credits points that fell due
 * in the meantime. OnStrengthChange draws the value and, below the maximum, asks for the server
 * time; CatchUp then credits whole points and starts the countdown, which credits one more at its
 * end. The profile's strength and recovery stamp are the shared state: a stamp of 0 means that no
 * recovery is running.
 */
namespace Brakk.Game;

/// <summary>
/// The map's header: gold, gems and strength. It also gives strength back, by the server's clock and from a stamp in the
/// profile, so that recovery goes on while the game is closed.
/// </summary>
public sealed class ChallengeInfoArea : MoneyCounters
{
    /// <summary>Minutes for each point of strength.</summary>
    public const int deltaMin = 10;

    private const int PointSeconds = deltaMin * 60;
    private const string UnknownTime = "-:-";

    public required Label strengthText;
    public required Label strengthTimeText;

    public int curstrength;
    public TimeSpan remainTime;

    /// <summary>
    /// One tick of the countdown; it has to match the repeat interval that CatchUp passes to
    /// CallRepeating.
    /// </summary>
    private static TimeSpan daltaTime => TimeSpan.FromSeconds(-1);

    /// <summary>
    /// Read from the profile each time, so the later check in CatchUp sees what Credit has just
    /// added.
    /// </summary>
    private static bool IsFull => PlayerData.Instance.Strength >= PlayerInfoParam.MaxStrength;

    private bool IsCountingDown => IsCallPending(nameof(StrengthRecoverCountDown));

    public void Show()
    {
        ShowMoney();
        curstrength = PlayerData.Instance.Strength;
        if (!IsCountingDown)
            OnStrengthChange(curstrength);
    }

    public void OnStrengthChange(int strength)
    {
        curstrength = strength;
        strengthText.Text = $"{strength}";
        if (strength >= PlayerInfoParam.MaxStrength)
        {
            StopCountDown();
            return;
        }

        strengthTimeText.SetActive(true);
        strengthTimeText.Text = UnknownTime;
        GetServerTime();
    }

    public void GetServerTime() => UserInfoNetClient.Instance?.GetTimeStamp(now =>
    {
        // The answer may come after this object is gone or the scene has changed.
        if (IsAlive && PublicSceneObj.Instance is { curScene: SceneType.MainScene })
            CatchUp(now);
    });

    public void StrengthRecoverCountDown()
    {
        // With 2 seconds left, two calls show 1 and 0, and the third credits the point.
        if (remainTime > TimeSpan.Zero)
        {
            remainTime += daltaTime;
            strengthTimeText.Text = Util.SecondsToMinutes((int)remainTime.TotalSeconds);
            return;
        }

        strengthTimeText.Text = UnknownTime;
        // Cancelled before the credit, because CatchUp starts a new countdown only when none is
        // pending.
        CancelCalls(nameof(StrengthRecoverCountDown));
        Credit(1);
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        ProfileReload.Subscribe(this, () =>
        {
            if (IsRunning)
                OnStrengthChange(PlayerData.Instance.Strength);
        });
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        PlayerData.Instance.OnStrengthChange += OnStrengthChange;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        PlayerData.Instance.OnStrengthChange -= OnStrengthChange;

        // Hidden, it would not hear of a pause and fall behind; the next showing asks the server instead.
        CancelCalls(nameof(StrengthRecoverCountDown));
    }

    protected override void OnPause(bool paused)
    {
        if (!paused && curstrength < PlayerInfoParam.MaxStrength)
            GetServerTime();
    }

    private static void Credit(int points)
    {
        var player = PlayerData.Instance;
        int strength = Saturating.Add(player.Strength, points);
        bool fills = strength >= PlayerInfoParam.MaxStrength;
        // The stamp moves by the time paid for, not to the present, so a part of a point is kept.
        // With stamp 1000 and time 2500, two points move it to 2200, and 300 seconds remain.
        player.StrengthRecoverTimeStamp = fills ? 0 : player.StrengthRecoverTimeStamp + (long)points * PointSeconds;
        player.Strength = strength;
    }

    private void CatchUp(long now)
    {
        var player = PlayerData.Instance;
        if (!IsFull && player.StrengthRecoverTimeStamp == 0)
            player.StrengthRecoverTimeStamp = now;

        long elapsed = now - player.StrengthRecoverTimeStamp;
        // At exactly 600 seconds nothing is credited here; the remaining time is then zero, and
        // the first tick gives the point.
        if (!IsFull && elapsed > PointSeconds)
            Credit((int)(elapsed / PointSeconds));

        // A stamp taken at full strength would give back the next point spent too early.
        if (IsFull)
        {
            player.StrengthRecoverTimeStamp = 0;
            StopCountDown();
            return;
        }

        remainTime = TimeSpan.FromSeconds(player.StrengthRecoverTimeStamp + PointSeconds - now);
        // If a countdown is already running, it just goes on from the corrected time; a second one
        // would make it run twice as fast.
        if (IsRunning && !IsCountingDown)
            CallRepeating(StrengthRecoverCountDown, 1, 1);
    }

    private void StopCountDown()
    {
        CancelCalls(nameof(StrengthRecoverCountDown));
        strengthTimeText.SetActive(false);
    }
}
