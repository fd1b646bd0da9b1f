/*
 * Moves one body shape at a time into and out of a trigger at the origin and checks the enter and
 * exit callbacks on both sides. Each row of Cases picks the two shapes, the place to move to and
 * whether they touch there. AddTrigger and AddBody build the pair, which write to one log as zone
 * and body, and the test reads that log after fixed steps, so the order of the two callbacks is
 * checked too.
 */
using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;

namespace Mall.Engine.Tests.Physics;

public sealed class TriggerShapeTests
{
    // Several "false" rows sit inside the trigger's bounding box but outside its shape.
    public static TheoryData<string, string, float, float, float, bool> Cases => new()
    {
        { "sphere", "sphere", 0.7f, 0f, 0.7f, true },
        { "sphere", "sphere", 0.9f, 0f, 0.9f, false },
        { "capsule", "capsule", 0f, 0f, 0.7f, true },
        { "capsule", "capsule", 0f, 0f, 0.8f, false },
        { "sphere", "capsule", 0f, 1.6f, 0f, true },
        { "sphere", "capsule", 0.5f, 1.4f, 0.5f, false },
        { "box", "box", 1.2f, 0f, 0f, true },
        { "box", "box", 1.3f, 0f, 0f, false },
        { "capsule", "box", 1.2f, 0f, 0f, true },
        { "capsule", "box", 1.3f, 0f, 0f, false },
        { "box", "rotated box", 1.2f, 0f, 1.2f, true },
        { "box", "rotated box", 1.2f, 0f, -1.2f, false },
        { "sphere", "rotated box", -1.3f, 0f, -1.3f, true },
        { "capsule", "rotated box", 0.9f, 0f, -0.9f, false },
        { "box", "sphere", 1f, 0f, 1f, false },
        { "box", "sphere", 0.6f, 0f, 0.6f, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ABodyMovedIntoATriggerEntersAndMovedOutExits(string bodyShape, string triggerShape, float x, float y, float z, bool overlaps)
    {
        var log = new List<string>();
        using var host = TestHost.Create(out var scene);
        AddTrigger(scene, triggerShape).Listen(log);
        // The body starts far from each trigger shape, so the first step must log nothing.
        var body = AddBody(scene, bodyShape, new Vector3(20f, 0f, 0f));
        body.Listen(log);
        host.RunFixedStep();
        Assert.Empty(log);

        body.Transform.Position = new Vector3(x, y, z);
        // Two steps run, yet one pair is expected: staying inside must not enter again. For two
        // spheres the radii add up to 1.25, so the offset (0.7, 0.7) at distance 0.99 touches and
        // (0.9, 0.9) at 1.27 does not.
        host.RunFixedSteps(2);
        Assert.Equal(overlaps ? ["body.Enter(zone)", "zone.Enter(body)"] : [], log);

        log.Clear();
        body.Transform.Position = new Vector3(20f, 0f, 0f);
        host.RunFixedStep();
        Assert.Equal(overlaps ? ["body.Exit(zone)", "zone.Exit(body)"] : [], log);
    }

    private static Collider AddTrigger(Scene scene, string shape)
    {
        Collider trigger = shape switch
        {
            "sphere" => scene.AddShape<SphereCollider>("zone", Vector3.Zero, s => s.Radius = 1f),
            "capsule" => scene.AddShape<CapsuleCollider>("zone", Vector3.Zero, c =>
            {
                c.Radius = 0.5f;
                c.Height = 3f;
            }),
            "box" => scene.AddShape<BoxCollider>("zone", Vector3.Zero, b => b.Size = new Vector3(2f)),
            _ => scene.AddShape<BoxCollider>("zone", Vector3.Zero, b => b.Size = new Vector3(4f, 2f, 0.4f)),
        };
        // The turn lays the 4-unit side along the x = z diagonal, so a box at (1.2, 1.2) hits its
        // length while one at (1.2, -1.2) lies beyond its thin side.
        if (shape == "rotated box") trigger.Transform.Rotation = Rotations.Yaw(-45f);
        trigger.IsTrigger = true;
        return trigger;
    }

    private static Body AddBody(Scene scene, string shape, Vector3 position) => shape switch
    {
        "sphere" => scene.AddBody<SphereCollider>("body", position, s => s.Radius = 0.25f),
        "capsule" => scene.AddBody<CapsuleCollider>("body", position, c =>
        {
            c.Radius = 0.25f;
            c.Height = 1f;
        }),
        _ => scene.AddBody<BoxCollider>("body", position, b => b.Size = new Vector3(0.5f)),
    };
}
