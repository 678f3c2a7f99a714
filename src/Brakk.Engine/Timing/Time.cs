namespace Brakk.Engine;

/// <summary>Time inside the game, which only passes while frames are played. May be read from any thread.</summary>
public static class Time
{
    public const float PhysicsStep = 0.02f;

    /// <summary>Seconds since the run began.</summary>
    public static double Now => World.Current.Now;

    /// <summary>The length of this frame; inside a physics step, of that step.</summary>
    public static float Delta => World.Current.Delta;

    public static int Frame => World.Current.Frame;
}
