/*
 * Moves a guest by setting its position and lets the physics find the overlaps with a room's
 * volume. Those reach the guest's TriggerListener, which passes them both to RoomTriggerListener,
 * seen through context.Room, and to a subscription that fills heard. Changes are judged only after
 * a fixed step, so tests go through MoveTo or Step before they assert. The guest starts at Away,
 * outside the room.
 */
using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.Characters.Services;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Characters;

/// <summary>A character with one or several colliders walking through a room's volume, through the real physics.</summary>
public sealed class TriggerPairTests : IDisposable
{
    private static readonly Vector3 Away = new(10f, 0f, 0f);

    private readonly SceneFixture fixture = new();
    private readonly Room room;
    private readonly BoxCollider volume;
    private readonly SceneObject guest;
    private readonly CharacterContext context = new();
    private readonly List<string> heard = [];

    public TriggerPairTests()
    {
        var roomObject = fixture.Scene.Create("A");
        roomObject.Tag = RoomTriggerListener.ROOM_TAG;
        // The volume spans -2 to 2 in X and Z, and its centre at half the height puts its bottom
        // at Y 0, where the guest stands.
        volume = roomObject.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(4f, 2.5f, 4f), Center = new Vector3(0f, 1.25f, 0f) });
        room = roomObject.AddComponent(new Room());

        guest = fixture.Scene.Create("Guest");
        // Moved away before its colliders are added, so the guest does not begin inside the room
        // and the first entry is the test's own.
        guest.Transform.Position = Away;
        var listener = guest.AddComponent(new TriggerListener());
        guest.AddComponent(new Body { IsKinematic = true });
        guest.AddComponent(new CapsuleCollider { Radius = 0.3f, Height = 1.6f, Center = new Vector3(0f, 0.8f, 0f) });
        new RoomTriggerListener(listener, context).Initialize();
        listener.Subscribe(c => heard.Add("enter " + c.Name), c => heard.Add("exit " + c.Name), c => c.CompareTag(RoomTriggerListener.ROOM_TAG));
    }

    public void Dispose() => fixture.Dispose();

    private HeadlessHost Host => fixture.Host;

    private void MoveTo(float x)
    {
        guest.Transform.Position = new Vector3(x, 0f, 0f);
        Step();
    }

    private void Step()
    {
        // A frame may pass without a fixed step, so frames run until the count has moved; a fixed
        // number of frames could assert too early.
        var before = Host.World.Time.FixedStepCount;
        while (Host.World.Time.FixedStepCount == before) Host.World.Frame(HeadlessHost.FrameTime);
    }

    /// <summary>Extra colliders: on the guest's own object, or on a child that moves with its body; one reaches ahead of it.</summary>
    private void AddColliders(string where)
    {
        if (where == "none") return;
        var holder = where == "child" ? fixture.Scene.Create("Hands", guest) : guest;
        // Spans 1.3 to 0.7 behind the guest's centre in X, so it is the last collider to leave the
        // room when the guest walks towards positive X.
        holder.AddComponent(new SphereCollider { Radius = 0.3f, Center = new Vector3(-1f, 0.8f, 0f) });
        holder.AddComponent(new BoxCollider { Size = new Vector3(0.5f, 0.5f, 0.5f), Center = new Vector3(0f, 1.3f, 0f) });
    }

    [Theory]
    [InlineData("none")]
    [InlineData("self")]
    [InlineData("child")]
    public void A_room_is_entered_once_and_left_once_however_many_colliders_touch_it(string colliders)
    {
        AddColliders(colliders);
        // Gives the physics a step with the added colliders while the guest is still away from the
        // room.
        Step();

        MoveTo(0f);
        Assert.Same(room, context.Room);
        MoveTo(1.5f);
        // Past the edge with the capsule; whatever reaches ahead of it keeps the guest inside.
        MoveTo(colliders == "none" ? 1.9f : 2.6f);
        // At 1.9 the capsule spans 1.6 to 2.2 and still crosses the edge at 2. At 2.6 it starts at
        // 2.3 and the box at 2.35, both outside, while the sphere spans 1.3 to 1.9 and alone holds
        // the stay.
        Assert.Same(room, context.Room);
        MoveTo(Away.X);

        Assert.Null(context.Room);
        Assert.Equal(["enter A", "exit A"], heard);
    }

    /// <summary>
    /// Each name must match a case in the switch below; one without a case would leave the guest in
    /// the room and fail the null check.
    /// </summary>
    public static TheoryData<string> WaysOut => ["walks out", "volume switched off", "room destroyed", "guest hidden", "body switched off"];

    [Theory]
    [MemberData(nameof(WaysOut))]
    public void However_the_stay_ends_the_room_is_left_once(string way)
    {
        AddColliders("child");
        MoveTo(0f);

        switch (way)
        {
            case "walks out": MoveTo(Away.X); break;
            case "volume switched off": volume.Enabled = false; break;
            case "room destroyed": room.SceneObject.Destroy(); break;
            case "guest hidden": guest.SetActive(false); break;
            case "body switched off": guest.GetComponent<Body>()!.Enabled = false; break;
        }

        // The exit has to be reported within these two steps, and a second report for another of
        // the guest's colliders would show up in heard.
        Step();
        Step();
        Assert.Null(context.Room);
        Assert.Equal(["enter A", "exit A"], heard);
    }
}
