using System.Numerics;

namespace Vorgel.Game.Core;

/// <summary>One object part of a layout: which template, where, and the JSON written over its component (or null).</summary>
public sealed record LayoutPlacement(int templateIndex, Vector3 position, string? json);
