using System.Numerics;

namespace Mall.Engine.Splines;

/// <summary>A point of a spline and the unit direction the spline runs in there.</summary>
public readonly record struct SplineSample(Vector3 Position, Vector3 Forward);
