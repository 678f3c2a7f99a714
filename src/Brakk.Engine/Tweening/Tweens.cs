namespace Brakk.Engine;

/// <summary>
/// Reaches running tweens by their id (a text or a number) or their target. Tweens of a pose target the scene object;
/// those of a colour or size target the sprite or label.
/// </summary>
public static class Tweens
{
    public static bool IsRunning(object idOrTarget) => ForEach(idOrTarget, static _ => { });

    public static void Kill(object idOrTarget) => ForEach(idOrTarget, static tween => tween.Kill());

    public static void Pause(object idOrTarget) => ForEach(idOrTarget, static tween => tween.IsPaused = true);

    public static void Resume(object idOrTarget) => ForEach(idOrTarget, static tween => tween.IsPaused = false);

    public static void Complete(object idOrTarget) => ForEach(idOrTarget, static tween => tween.Complete());

    private static bool ForEach(object idOrTarget, Action<Tween> action)
    {
        List<Tween> all = World.Current.Tweens.All;
        bool found = false;
        for (int i = 0, count = all.Count; i < count; i++)
        {
            if (all[i] is { IsAlive: true, IsNested: false } tween && (tween.Target == idOrTarget || idOrTarget.Equals(tween.Key)))
            {
                found = true;
                action(tween);
            }
        }

        return found;
    }
}
