/*
 * Runs the whole game headless and checks the hero's walk together with the follow camera. Each
 * test feeds pointer or key state into the world's next input, or moves the hero directly, then
 * runs frames or seconds and reads the resulting transforms. The game and its temporary save
 * folder are created anew for each test and disposed after it.
 */
using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine;
using Mall.Engine.Cameras;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Cameras;
using Mall.Game.Characters;
using Mall.Game.Rooms;
using Mall.Game.Services;

namespace Mall.Game.Tests.Movement;

public sealed class HeroWalkTests : IDisposable
{
    // The headless screen is 540 x 960; its middle is open floor, away from every control.
    private static readonly Vector2 Touch = new(270, 620);

    private readonly TempFolder saves = new();
    private readonly GameRun run;

    /// <summary>
    /// Field initializers run before the constructor body, so the folder exists when its path is
    /// passed on.
    /// </summary>
    public HeroWalkTests() => run = new GameRun(saves.Path);

    public void Dispose()
    {
        // The run goes first because it was given a path inside the folder that is deleted next.
        run.Dispose();
        saves.Dispose();
    }

    private Transform Hero => run.Host.World.Scenes.FindFirst<ControllingByPlayer>()!.Transform;

    [Fact]
    public void Dragging_on_the_screen_walks_the_hero_where_the_camera_looks_and_turns_it()
    {
        var start = Hero.Position;
        var input = run.Host.World.Input.Next;

        // The press gets a frame of its own at Touch, so that the later positions count as a drag
        // away from that point.
        input.PointerPosition = Touch;
        input.PointerDown = true;
        run.Host.RunFrames(1);
        // Screen y grows downwards, so -120 is a drag up, which has to walk the hero along +Z.
        input.PointerPosition = Touch + new Vector2(0, -120);
        run.Host.RunSeconds(1f);

        Assert.True(run.Resolve<PlayerInput>().IsInput);
        var walked = Hero.Position - start;
        Assert.True(walked.Z > 2f && MathF.Abs(walked.X) < 0.05f, $"Dragging up walked the hero by {walked}.");
        Assert.True(Vector3.Dot(Hero.Forward, Vector3.UnitZ) > 0.99f, $"The hero faces {Hero.Forward}.");

        input.PointerPosition = Touch + new Vector2(120, 0);
        run.Host.RunSeconds(0.5f);
        Assert.True(Vector3.Dot(Hero.Forward, Vector3.UnitX) > 0.99f, $"Dragging right left the hero facing {Hero.Forward}.");

        input.PointerDown = false;
        // The release gets two frames to take effect before the resting position is recorded;
        // after that the hero must not move at all.
        run.Host.RunFrames(2);
        var stopped = Hero.Position;
        run.Host.RunSeconds(0.5f);
        Assert.Equal(stopped, Hero.Position);
        Assert.False(run.Resolve<PlayerInput>().IsInput);
    }

    [Fact]
    public void The_follow_camera_keeps_the_hero_framed_from_the_high_three_quarter_angle()
    {
        run.Host.World.Input.Next.SetKey(Mall.Engine.Input.Key.D, true);
        run.Host.RunSeconds(1.5f);
        run.Host.World.Input.Next.SetKey(Mall.Engine.Input.Key.D, false);
        // The second wait, with the key released, lets the camera catch up with the standing hero.
        run.Host.RunSeconds(1.5f);

        var follow = run.Resolve<PlayerFollowingCamera>();
        var brain = run.Host.World.Scenes.FindFirst<CameraBrain>()!;
        Assert.Same(follow.vcam, brain.ActiveVirtualCamera);

        var camera = Camera.Main(run.Host.World)!.Transform;
        // A camera pitched down by p degrees has a forward Y of -sin(p), so a Y of -0.5 gives 30
        // degrees.
        var pitch = MathF.Asin(-camera.Forward.Y) * 180f / MathF.PI;
        Assert.Equal(MallShellScene.CameraPitch, pitch, 1);
        // Going from the camera along its view by the camera distance reaches the framed point;
        // taking off the follow offset leaves where the hero should be.
        var framed = camera.Position + (camera.Forward * follow.Transposer.CameraDistance) - MallCameras.FollowOffset;
        Assert.True(Vector3.Distance(framed, Hero.Position) < 0.05f, $"The camera frames {framed}, the hero stands at {Hero.Position}.");
    }

    [Fact]
    public void Inside_a_room_the_hero_slows_down_and_the_camera_swings_towards_the_room_side()
    {
        var hero = run.Resolve<Hero>();
        var follow = run.Resolve<PlayerFollowingCamera>();
        var startRotation = follow.vcam.Transform.Rotation;
        Assert.Equal(7f, hero.Speed);

        var room = run.Host.World.Scenes.FindAll<Room>().Single(r => r.Name == "M2");
        // The hero is placed in the room without walking; the second that follows gives the room
        // detection, the speed and the camera time to react.
        Hero.Position = room.Transform.Position;
        run.Host.RunSeconds(1f);

        Assert.Same(room, hero.Context.Room);
        Assert.Equal(5f, hero.Speed);
        var forward = follow.vcam.Transform.Forward;
        Assert.True(room.Transform.Position.X > 0f && forward.X > 0.1f, $"In a room on the right the camera looks along {forward}.");

        Hero.Position = MallLayout.HeroStart;
        run.Host.RunSeconds(1f);

        Assert.Null(hero.Context.Room);
        Assert.Equal(7f, hero.Speed);
        // The angle is compared with a small tolerance, since the camera has to swing back to the
        // rotation it had before the visit.
        Assert.True(Rotations.Angle(startRotation, follow.vcam.Transform.Rotation) < 0.1f, "Back in the corridor the camera did not return to its start view.");
    }
}
