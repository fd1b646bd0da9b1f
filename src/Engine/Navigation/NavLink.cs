using System.Numerics;

namespace Mall.Engine.Navigation;

/// <summary>A portal from one region into its neighbour: the shared edge from <see cref="A"/> to <see cref="B"/> on X/Z.</summary>
internal readonly record struct NavLink(int Neighbour, Vector2 A, Vector2 B);
