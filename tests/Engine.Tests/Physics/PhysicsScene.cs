using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Physics;

/// <summary>Small builders for physics fixtures: walls, triggers and bodies on a test scene.</summary>
public static class PhysicsScene
{
    public static T AddShape<T>(this Scene scene, string name, Vector3 position, Action<T>? setup = null, SceneObject? parent = null)
        where T : Collider, new()
    {
        var obj = scene.Create(name, parent);
        obj.Transform.Position = position;
        var collider = new T();
        setup?.Invoke(collider);
        return obj.AddComponent(collider);
    }

    public static BoxCollider AddBox(this Scene scene, string name, Vector3 position, Vector3 size, bool trigger = false) =>
        scene.AddShape<BoxCollider>(name, position, b =>
        {
            b.Size = size;
            b.IsTrigger = trigger;
        });

    /// <summary>A body on a new object with one collider; kinematic unless told otherwise.</summary>
    public static Body AddBody<T>(this Scene scene, string name, Vector3 position, Action<T>? setup = null, bool kinematic = true)
        where T : Collider, new()
    {
        var collider = scene.AddShape(name, position, setup);
        var body = collider.SceneObject.AddComponent(new Body { IsKinematic = kinematic });
        return body;
    }

    /// <summary>The hero's shape: a capsule 2 high and 0.3 across, its base on the floor, moved by velocity.</summary>
    public static Body AddHero(this Scene scene, string name, Vector3 position) =>
        scene.AddBody<CapsuleCollider>(name, position, c =>
        {
            c.Radius = 0.3f;
            c.Height = 2f;
            c.Center = new Vector3(0f, 1f, 0f);
        }, kinematic: false);

    public static TriggerLog Listen(this Component component, List<string> log, string? label = null) =>
        component.SceneObject.AddComponent(new TriggerLog(log, label ?? component.Name));

    /// <summary>Runs frames until one more fixed step has run.</summary>
    public static void RunFixedStep(this HeadlessHost host)
    {
        var before = host.World.Time.FixedStepCount;
        while (host.World.Time.FixedStepCount == before) host.World.Frame(HeadlessHost.FrameTime);
    }

    public static void RunFixedSteps(this HeadlessHost host, int steps)
    {
        for (var i = 0; i < steps; i++) host.RunFixedStep();
    }

    public static PhysicsWorld Physics(this HeadlessHost host) => host.World.Physics;
}
