using System.Numerics;

namespace Mall.Engine.Deformation;

/// <summary>Where a deformed mesh stands this frame, and the box around its positions before any deformer ran.</summary>
public readonly record struct DeformSpace(Matrix4x4 LocalToWorld, Matrix4x4 WorldToLocal, Vector3 BoundsMin, Vector3 BoundsMax);
