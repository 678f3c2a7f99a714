namespace Brakk.Engine;

/// <summary>A run of quads that share an atlas page and a clip rectangle: one draw call.</summary>
public readonly record struct Batch(int Page, Rect Clip, int FirstQuad, int QuadCount);
