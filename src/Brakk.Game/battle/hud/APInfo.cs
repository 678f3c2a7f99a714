namespace Brakk.Game;

/// <summary>One side's attack power.</summary>
public sealed class APInfo : Component
{
    private const float CountSeconds = 0.5f;

    public BrakkShip ship = null!;
    public required Label apText;

    /// <summary>The number shown.</summary>
    public int curAP;

    private string TweenId => $"APInfo{InstanceId}";

    /// <summary>Must run before every fight: adding up the hull's attack is what hands the weapons their link bonuses.</summary>
    public void Init()
    {
        float skill = ship.isEnemy ? ship.enemySkillAddAp : ship.selfSkillAddAp;
        Tweens.Kill(TweenId);
        ShowValue(ship.own_hull.GetAllAP() + ship.own_hull.WeaponCount * (int)skill);
    }

    /// <summary>
    /// Counts to what the weapons deal now. In a fight their attack already holds the link bonus and the skill.
    /// </summary>
    public void RefreshData()
    {
        int dealt = ship.own_hull.Weapons.Sum(weapon => weapon.GetShowApValue());
        Tweens.Kill(TweenId);
        if (dealt != curAP)
            this.TweenInt(curAP, dealt, CountSeconds, ShowValue).Id(TweenId);
    }

    private void ShowValue(int value)
    {
        curAP = value;
        apText.Text = $"{value}";
    }
}
