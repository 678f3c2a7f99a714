namespace Brakk.Game;

/// <summary>The battle scene's controller.</summary>
public sealed class GameControl : Component
{
    public BrakkShip playerShip = null!, enemyShip = null!;
    public APInfo apInfo = null!, enemyApInfo = null!;

    /// <summary>The last fight of the battle has ended.</summary>
    public bool isGameEnd;

    /// <summary>The result is due.</summary>
    public bool isShowResult;

    /// <summary>The result panel has been opened.</summary>
    public bool isShowGameEnd;

    public static GameControl? Instance => Current<GameControl>.Value;

    /// <summary>Starts the battle.</summary>
    public void Init() => isShowResult = isShowGameEnd = false;

    /// <summary>Ends the fight.</summary>
    public void StopBrakk(BrakkShip deadship)
    {
        BulletManager.Instace.RecycleAllBullet();
        playerShip.StopBrakk();
        enemyShip.StopBrakk();
        isGameEnd = true;
    }

    /// <summary>Opens the result, once a battle however often it is called.</summary>
    public void ShowGameEnd() => isShowGameEnd = true;

    protected override void OnCreate() => Current<GameControl>.Value = this;
}
