namespace Brakk.Game;

/// <summary>A scene is loaded by the name of its value.</summary>
public enum SceneType
{
    MainScene = 0,
    GameScene = 1,
    StartScene = 2,
}
