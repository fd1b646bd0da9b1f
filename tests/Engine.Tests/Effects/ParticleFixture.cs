/*
 * Shared setup for the particle tests: a seeded host, its scene and one emitter object. Tests add
 * systems to the emitter, step the host and read particles back.
 */
using System.Numerics;
using Mall.Engine.Effects;
using Mall.Engine.Hosting;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Effects;

/// <summary>A host with an empty scene and one emitter object to put particle systems on.</summary>
internal sealed class ParticleFixture : IDisposable
{
    /// <summary>
    /// The default seed is fixed so that random spread and spin repeat from run to run.
    /// </summary>
    public ParticleFixture(int seed = 12345)
    {
        Host = TestHost.Create(out var scene, new WorldOptions { Seed = seed });
        Scene = scene;
        Emitter = scene.Create("emitter");
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Scene Scene { get; }

    public SceneObject Emitter { get; }

    public ParticleSimulation Simulation => World.Particles;

    /// <summary>
    /// Systems added here share the one emitter object, and so its position and rotation.
    /// </summary>
    public ParticleSystem Add(ParticleSystem system) => Emitter.AddComponent(system);

    /// <summary>
    /// Copies the positions into a new array, so they can be compared with those of a later frame.
    /// </summary>
    public static Vector3[] Positions(ParticleSystem system)
    {
        var positions = new Vector3[system.ParticleCount];
        for (var i = 0; i < positions.Length; i++) positions[i] = system.Particles[i].Position;
        return positions;
    }

    public void Dispose() => Host.Dispose();
}
