namespace Brakk.Game;

/// <summary>What <see cref="QualitySetting"/> judges a device by.</summary>
public sealed record DeviceFacts(string GraphicsApi, int GraphicsMegabytes, long SystemMegabytes, int Processors)
{
    /// <summary>This computer. Desktop OpenGL does not tell its memory.</summary>
    public static DeviceFacts OfDesktop() =>
        new("OpenGL", 0, GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20, Environment.ProcessorCount);
}
