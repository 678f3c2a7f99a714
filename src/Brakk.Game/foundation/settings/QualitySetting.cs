/*
 * Holds one quality class, which the two flags read afresh at each call. GetQualityLevel
 * classifies the given facts and overwrites the class, whereas Init measures only while the class
 * is Null and so leaves the default High alone.
 */
namespace Brakk.Game;

/// <summary>The device's quality class. It counts as high until it is measured.</summary>
public sealed class QualitySetting : SingletonBase<QualitySetting>
{
    private const int LittleGraphicsMemory = 180;
    private const int LittleSystemMemory = 1024;

    public DeviceQualityLevel deviceQualityLevel = DeviceQualityLevel.High;

    public DeviceQualityLevel CurDeviceQualityLevel => deviceQualityLevel;

    public bool IsLowQuality => deviceQualityLevel == DeviceQualityLevel.Low;

    public bool IsHighQuality => deviceQualityLevel == DeviceQualityLevel.High;

    public override void Init()
    {
        if (deviceQualityLevel == DeviceQualityLevel.Null)
            GetQualityLevel();
    }

    /// <summary>Measures the device (this one unless another is given) and stores the result.</summary>
    public DeviceQualityLevel GetQualityLevel(DeviceFacts? device = null) =>
        deviceQualityLevel = Classify(device ?? DeviceFacts.OfDesktop());

    /// <summary>
    /// The first matching arm wins. An API name without "opengl es 3" gives Low, as the desktop's
    /// "OpenGL" does; otherwise 180 MB of graphics memory gives Middle, and 181 can give High.
    /// </summary>
    private static DeviceQualityLevel Classify(DeviceFacts device) => device switch
    {
        _ when !device.GraphicsApi.Contains("opengl es 3", StringComparison.OrdinalIgnoreCase) => DeviceQualityLevel.Low,
        { GraphicsMegabytes: <= LittleGraphicsMemory } or { SystemMegabytes: <= LittleSystemMemory } or { Processors: < 2 } =>
            DeviceQualityLevel.Middle,
        _ => DeviceQualityLevel.High,
    };
}
