namespace Brakk.Game;

/// <summary>The tutorial's finger. Each child is one way of pointing, named after its <see cref="FingerType"/>.</summary>
public sealed class FingerAnimation : Component
{
    private Dictionary<string, SceneObject>? fingerDic;

    public enum FingerType
    {
        Normal = 0,
        ConfigWeapon = 1,
        ConfigItem = 2,
        ConfigAngle = 3,
        NormalLeftDown = 4,

        /// <summary>Points left, from the right of what it points at.</summary>
        NormalLeft = 5,

        /// <summary>Points right, from the left of what it points at.</summary>
        NormalRight = 6,

        /// <summary>Points down, from above what it points at.</summary>
        NormalDown = 7,
    }

    public void SetAnimation(FingerType type)
    {
        fingerDic ??= Owner.Children.ToDictionary(child => child.Name);
        foreach (SceneObject variant in fingerDic.Values)
            variant.Active = false;
        fingerDic[type.ToString()].Active = true;
    }
}
