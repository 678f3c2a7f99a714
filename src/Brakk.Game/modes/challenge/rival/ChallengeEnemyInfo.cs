namespace Brakk.Game;

/// <summary>
/// A rival's captain, name and score, and their ship with its figures. The rival's skill is added in the fight, so what it
/// will add is shown beside each figure, in green as the workshop shows the player's own.
/// </summary>
public sealed class ChallengeEnemyInfo : Component
{
    public required Sprite captainIcon;
    public required Label captainName;
    public required Label score;
    public required Label ap;
    public required Label hp;
    public required SceneObject ship;

    public BrakkHull? hull;
    public PlayerServerData? playerData;

    /// <returns>Whether the ship could be built.</returns>
    public bool Init(PlayerServerData? data)
    {
        ClearAll();
        if (data?.IsUsable() != true)
            return false;

        playerData = data;
        captainIcon.Name = CaptainData.Instance.GetSpriteName(data.PlayerInfo.SelectCaptainId);
        captainName.Text = data.PlayerInfo.nickName;
        score.Text = $"{data.PlayerInfo.Score}";

        hull = ShipCreator.Instance.CreateShip(data.BrakkConfigure, ship);
        if (hull is null)
            return false;

        hull.SetAllComponentToInformationUI();
        hull.HideAllComponentPoint();
        SkillParam? skill = data.SkillData is { ApplySkillId: not 0 } applied ? applied : null;
        SkillLevelData levels = SkillLevelData.Instance;
        ap.Text = WithBonus(hull.GetAllAP(), skill, SkillType.AddAP, id => (int)levels.GetAPBySkillId(id) * hull.WeaponCount);
        hp.Text = WithBonus(hull.GetAllHP(out _), skill, SkillType.AddHP, id => (int)levels.GetHPBySkillId(id));
        return true;
    }

    public void ClearAll()
    {
        hull?.DestroyHullAndComponent();
        hull = null;
    }

    private static string WithBonus(int figure, SkillParam? skill, SkillType type, Func<int, int> bonusOf)
    {
        int bonus = skill?.CurrentApplySkillEffect == type ? bonusOf(skill.ApplySkillId) : 0;
        return bonus == 0 ? $"{figure}" : $"{figure} {Theme.InGreen($"+{bonus}")}";
    }
}
