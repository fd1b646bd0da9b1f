using System.Numerics;
using Mall.Engine.Cameras;
using Mall.Engine.Hosting;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Cameras;

/// <summary>A host with a main camera driven by a brain, and helpers for virtual cameras.</summary>
internal sealed class CameraRigFixture : IDisposable
{
    public CameraRigFixture()
    {
        Host = TestHost.Create(out var scene);
        Scene = scene;
        var main = scene.Create("Main Camera");
        main.Tag = Tags.MainCamera;
        Camera = main.AddComponent<Camera>();
        Brain = main.AddComponent<CameraBrain>();
    }

    public HeadlessHost Host { get; }

    public Scene Scene { get; }

    public Camera Camera { get; }

    public CameraBrain Brain { get; }

    public Vector3 Position => Camera.Transform.Position;

    /// <summary>A virtual camera standing still at <paramref name="position"/>, looking along +Z.</summary>
    public VirtualCamera Fixed(string name, Vector3 position, int priority = 10, float fieldOfView = 40f)
    {
        var cam = Scene.Create(name).AddComponent<VirtualCamera>();
        cam.Transform.Position = position;
        cam.Priority = priority;
        cam.FieldOfView = fieldOfView;
        return cam;
    }

    public void Dispose() => Host.Dispose();
}
