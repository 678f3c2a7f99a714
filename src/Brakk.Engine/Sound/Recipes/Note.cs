namespace Brakk.Engine;

/// <summary>One note of a sequence. Times are in seconds and the pitch in hertz.</summary>
internal readonly record struct Note(List<SoundLayer> Instrument, double Start, float Length, float Pitch, float Gain, float Pan);
