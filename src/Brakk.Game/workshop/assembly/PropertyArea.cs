/*
 * Shows the figures of the selected hull and counts hit points and attack from the old values to
 * the new. ConfigureArea calls OnConfigureChange after each change of ship or part, while the
 * profile's skill event refreshes the bonuses on its own. Init must run first, as it subscribes to
 * that event and loads the current skill.
 */
namespace Brakk.Game;

/// <summary>The shown ship's hit points, attack and load. It also keeps the profile's fight number up to date.</summary>
public sealed class PropertyArea : Component
{
    private const float CountSeconds = 0.5f;
    private const float DigitWidth = 11, BonusMargin = 35;
    private static readonly Colour BoostedColour = new(0, 1, 1), OverloadColour = Colour.Bytes(255, 118, 118);

    public required Label sp, hp, ap;

    /// <summary>What the applied skill adds.</summary>
    public required Label addHp, addAp;

    /// <summary>
    /// The values now on screen, which each step of a count updates, so an interrupted count goes
    /// on from where it stood.
    /// </summary>
    private int curhp, curap;
    private float addApValue, addHpValue;

    public void Init()
    {
        PlayerData profile = PlayerData.Instance;
        // Init runs again at every LoadShips. Removing the handler first keeps it subscribed once,
        // and removing one that is not there does nothing.
        profile.OnSkillApplyChange -= OnSkillApplyChange;
        profile.OnSkillApplyChange += OnSkillApplyChange;
        OnSkillApplyChange(profile.CurrentApplySkill, profile.CurrentApplySkillId);
    }

    public void OnConfigureChange(ConfigureArea configure)
    {
        Owner.Active = configure.curSelectHull != null;
        // Without a hull the readout is hidden, and its figures and FightNum stay as they were.
        if (configure.curSelectHull is not { } hull)
            return;

        int newhp = hull.GetAllHP(out bool hpBonus), newap = hull.GetAllAP(out bool apBonus);
        hp.Colour = hpBonus ? BoostedColour : Colour.White;
        ap.Colour = apBonus ? BoostedColour : Colour.White;
        DealWithExtraValue(newhp, newap);
        Count(hp, curhp, newhp, "OnConfigureChangeHP", value => curhp = value);
        Count(ap, curap, newap, "OnConfigureChangeAP", value => curap = value);
        PlayerData.Instance.FightNum = PropertyTool.Instance.GetFightNum(newhp + (int)addHpValue, newap + (int)addApValue);
        ShowLoad(hull, 0);
    }

    /// <summary>Shakes the load that a refused part would have made, in red.</summary>
    /// <param name="costSP">What the refused change would have added to the load, net of any part that it replaces.</param>
    public void WarnOverCostSP(ConfigureArea configure, int costSP)
    {
        // An earlier shake has to be finished before the text turns red, or its callback would
        // turn it white in the middle of this warning.
        Tweens.Complete(sp.Owner);
        sp.Colour = OverloadColour;
        ShowLoad(configure.curSelectHull, costSP);
        sp.PunchPosition(new Vector2(20, 0), 1).OnComplete(() =>
        {
            sp.Colour = Colour.White;
            // Asks for the hull again, so if another ship was chosen during the shake, that ship's
            // load is shown.
            ShowLoad(configure.curSelectHull, 0);
        });
    }

    protected override void OnDestroy() => PlayerData.Instance.OnSkillApplyChange -= OnSkillApplyChange;

    private static void Count(Label figure, int from, int to, string id, Action<int> store)
    {
        // The id lets a new count replace the one still running for the same figure; two at once
        // would both write to the label.
        Tweens.Kill(id);
        figure.Text = $"{from}";
        if (from == to)
            return;

        figure.TweenInt(from, to, CountSeconds, value =>
        {
            store(value);
            figure.Text = $"{value}";
        }).Id(id);
    }

    private static void ShowBonus(Label label, int figure, float bonus, int times)
    {
        label.SetActive(figure != 0 && bonus != 0);
        label.Text = $"+{(int)(bonus * times)}";
        // Places the bonus just after the figure: 120 has three digits, so x is 3 * 11 + 35 = 68.
        label.Owner.X = $"{figure}".Length * DigitWidth + BonusMargin;
    }

    private void OnSkillApplyChange(SkillType skilltype, int skillid)
    {
        // One skill applies at a time, so the bonus of the other kind falls back to 0 and its
        // label is hidden.
        addHpValue = skilltype == SkillType.AddHP ? SkillLevelData.Instance.GetHPBySkillId(skillid) : 0;
        addApValue = skilltype == SkillType.AddAP ? SkillLevelData.Instance.GetAPBySkillId(skillid) : 0;
        DealWithExtraValue(curhp, curap);
    }

    private void DealWithExtraValue(int newhp, int newap)
    {
        ShowBonus(addHp, newhp, addHpValue, 1);
        // The attack bonus counts once for each weapon: a bonus of 5 with 3 weapons shows +15.
        ShowBonus(addAp, newap, addApValue, ConfigureArea.Instance?.curSelectHull?.WeaponCount ?? 0);
    }

    /// <summary>
    /// extra is added to the display only; the hull's own load does not change.
    /// </summary>
    private void ShowLoad(BrakkHull? hull, int extra)
    {
        if (hull != null)
            sp.Text = $"{hull.allCostSp + extra}/{hull.sp}";
    }
}
