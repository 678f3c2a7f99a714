/*
 * Ranks a device for QualitySetting, whose Init measures only at Null.
 */
namespace Brakk.Game;

public enum DeviceQualityLevel
{
    Null = 0,
    Low = 1,
    Middle = 2,
    High = 3,
}
