namespace Brakk.Game;

/// <summary>The section that the developer switches of <see cref="PlayerDataNetClient"/> act on.</summary>
public enum NetPlayerDataPart
{
    playerInfo = 0,
    chestData = 1,
    brakkPool = 2,
    brakkConfigure1 = 3,
    brakkConfigure2 = 4,
    brakkConfigure3 = 5,
    settingData = 6,
    enemyBrakkConfigure = 7,
}
