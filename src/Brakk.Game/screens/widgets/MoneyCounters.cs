namespace Brakk.Game;

/// <summary>The gold and gem counters, which count up or down to the profile's values.</summary>
public abstract class MoneyCounters : Component
{
    private const float CountSeconds = 0.5f;
    private const float EffectSeconds = 0.5f;
    private const float PunchSeconds = 0.3f;

    public required Label goldText;
    public required Label gemText;
    public required SceneObject goldIcon;
    public required SceneObject gemIcon;

    /// <summary>Two screens may count at once, so each stops only its own counts.</summary>
    private readonly Dictionary<string, Tween> counts = [];

    /// <summary>The gold on display, which lags behind the profile while it counts.</summary>
    public int curgold
    {
        get;
        private set => goldText.Text = (field = value).ToString();
    }

    public int curgem
    {
        get;
        private set => gemText.Text = (field = value).ToString();
    }

    /// <summary>Shows the profile's values at once.</summary>
    public void ShowMoney()
    {
        StopCount(nameof(OnGoldChange));
        StopCount(nameof(OnGemChange));
        curgold = PlayerData.Instance.Gold;
        curgem = PlayerData.Instance.Gem;
    }

    public void OnGoldChange(int gold) => Count(nameof(OnGoldChange), curgold, gold, value => curgold = value, ShowGetGoldPS);

    public void OnGemChange(int gem) => Count(nameof(OnGemChange), curgem, gem, value => curgem = value, ShowGetGemPS);

    public void ShowGetGoldPS() => Celebrate(goldIcon, "UI_jinbi01", SoundName.GetGold);

    public void ShowGetGemPS() => Celebrate(gemIcon, "UI_zuanshi01", SoundName.GetGems);

    protected override void OnCreate() => ProfileReload.Subscribe(this, ShowMoney);

    protected override void OnEnable()
    {
        var player = PlayerData.Instance;
        player.OnGoldChange += OnGoldChange;
        player.OnGemChange += OnGemChange;
        OnGemChange(player.Gem);
        OnGoldChange(player.Gold);
    }

    protected override void OnDisable()
    {
        PlayerData.Instance.OnGoldChange -= OnGoldChange;
        PlayerData.Instance.OnGemChange -= OnGemChange;
    }

    /// <summary>Marks a gain on a counter's icon.</summary>
    internal static void Celebrate(SceneObject icon, string effect, SoundName sound)
    {
        UiPSManager.Instance?.PlayPS(new UiPSParam(effect, icon, Vector3.Zero, EffectSeconds));
        AudioManager.Instance.PlaySound(sound);
        Tweens.Kill(icon);
        icon.Scaled(1).PunchScale(Vector2.One, PunchSeconds, vibrato: 100);
    }

    private void StopCount(string id) => counts.GetValueOrDefault(id)?.Kill();

    private void Count(string id, int shown, int goal, Action<int> show, Action onGain)
    {
        // Also when the goal is on display: a count that is under way would run on to a value that no longer holds.
        StopCount(id);
        if (goal == shown)
            return;

        Tween count = counts[id] = this.TweenInt(shown, goal, CountSeconds, show).Id(id);
        if (shown < goal)
            count.OnStart(onGain);
    }
}
