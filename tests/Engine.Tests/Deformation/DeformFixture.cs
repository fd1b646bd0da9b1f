/*
 * Shared setup for the deformation tests: a host, a scene and one object carrying a deformable.
 * Tests register deformers through it, then pass point arrays to the deformable, which changes
 * them in place.
 */
using System.Numerics;
using Mall.Engine.Deformation;
using Mall.Engine.Hosting;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;

namespace Mall.Engine.Tests.Deformation;

/// <summary>A host with a piece to deform and a rod of points along local +Y from 0 to <see cref="RodLength"/>.</summary>
internal sealed class DeformFixture : IDisposable
{
    public const float RodLength = 2f;
    /// <summary>
    /// An odd count gives 40 equal segments of 0.05.
    /// </summary>
    public const int RodPoints = 41;

    public DeformFixture()
    {
        Host = TestHost.Create(out var scene);
        Scene = scene;
        Piece = scene.Create("piece");
        Deformable = Piece.AddComponent(new Deformable());
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public SceneObject Piece { get; }

    public Deformable Deformable { get; }

    /// <summary>
    /// Returns a new array on each call, so a test can compare a deformed rod with an untouched
    /// one. Dividing by RodPoints - 1 puts the last point exactly at RodLength.
    /// </summary>
    public static Vector3[] Rod(float offsetX = 0f)
    {
        var points = new Vector3[RodPoints];
        for (var i = 0; i < RodPoints; i++) points[i] = new Vector3(offsetX, RodLength * i / (RodPoints - 1), 0.25f);
        return points;
    }

    /// <summary>
    /// Adding the component does not go through the deformable's list; AddDeformer does that, and
    /// the order of these calls is the order in which deformers run.
    /// </summary>
    public T Register<T>(T deformer) where T : Deformer
    {
        Piece.AddComponent(deformer);
        Deformable.AddDeformer(deformer);
        return deformer;
    }

    public void Dispose() => Host.Dispose();
}
