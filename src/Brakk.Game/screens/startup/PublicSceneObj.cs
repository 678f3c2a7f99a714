namespace Brakk.Game;

/// <summary>The root object that lives for the whole run.</summary>
public sealed class PublicSceneObj : Component
{
    /// <summary>The scene last asked for.</summary>
    public SceneType curScene = SceneType.StartScene;

    public static PublicSceneObj? Instance => Current<PublicSceneObj>.Value;

    public void Init()
    {
        Current<PublicSceneObj>.Value = this;
        curScene = SceneType.MainScene;
    }
}
