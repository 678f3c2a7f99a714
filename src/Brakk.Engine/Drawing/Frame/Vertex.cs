using System.Runtime.InteropServices;

namespace Brakk.Engine;

/// <summary>A corner of a quad: a screen position, a premultiplied RGBA tint and texture coordinates.</summary>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct Vertex(Vector2 Position, uint Tint, float U, float V);
