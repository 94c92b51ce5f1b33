using System.Numerics;

namespace Vorgel.Engine;

/// <summary>A named picture with its nominal size in world units (or reference pixels for UI) and pivot.</summary>
public sealed record Sprite(string name, Vector2 size, Vector2 pivot);
