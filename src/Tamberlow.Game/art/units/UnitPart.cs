using System.Numerics;
using Tamberlow.Engine.Rendering;

namespace Tamberlow;

/// <summary>One rigid part of a unit model: its mesh in model space, how it moves, and the joint it turns about.</summary>
public sealed record UnitPart(Mesh Mesh, UnitPartRole Role, Vector3 Joint);
