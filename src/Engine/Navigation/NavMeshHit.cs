using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>The point of the navigation mesh nearest to a sampled position.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, int Area);
