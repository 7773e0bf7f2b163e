namespace Corvane.Engine.Rendering;

/// <summary>A corner of a quad. Its packed colour is multiplied by its alpha, so that no alpha at all adds light.</summary>
public readonly record struct QuadVertex(Vector3 Position, Vector2 Uv, uint Color);
