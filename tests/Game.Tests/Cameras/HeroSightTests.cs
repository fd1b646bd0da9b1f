using System.Numerics;
using Mall.Content.Scenes;
using Mall.Engine.Physics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Tests.Support;

namespace Mall.Game.Tests.Cameras;

/// <summary>
/// Whatever stands between the game's camera and the hero must be scenery the renderer may fade:
/// the hero walks in at the entrance under the mall's sign and up to every doorway, where the
/// barriers of locked rooms stop it right under the door's sign board.
/// </summary>
public sealed class HeroSightTests : IDisposable
{
    private readonly TempFolder saves = new();
    private readonly GameRun run;

    public HeroSightTests() => run = new GameRun(saves.Path);

    public void Dispose()
    {
        run.Dispose();
        saves.Dispose();
    }

    /// <summary>Inside the entrance, at every doorway from just outside to just inside, and just behind every stall.</summary>
    public static IEnumerable<(string Where, Vector3 At)> Places()
    {
        for (var z = MallLayout.MinZ + 0.6f; z < MallLayout.MinZ + 5f; z += 0.8f)
            yield return ("the entrance", new Vector3(0f, 0f, z));
        foreach (var room in MallLayout.AllRooms.Where(r => !r.IsStall && r.Look != RoomLook.Stock))
            foreach (var door in room.Doors)
                foreach (var depth in new[] { -0.6f, 0f, 0.3f })
                    yield return ($"{room.Name}'s {door.Side} door", room.DoorPoint(door) - (door.Outward * depth));
        foreach (var stall in MallLayout.AllRooms.Where(r => r.IsStall))
            yield return ($"behind {stall.Name}", stall.Center + new Vector3(0f, 0f, (MallLayout.StallSize * 0.5f) + 0.5f));
        // Pressed into a room's corners, where the walls it shares with its neighbours stand nearest the camera.
        // The dirty rooms' trash may stand there too, for as long as it takes to vacuum it.
        const float inset = 0.5f;
        foreach (var room in MallLayout.AllRooms.Where(r => !r.IsStall))
            foreach (var (x, z) in new[] { (room.MinX + inset, room.MinZ + inset), (room.MaxX - inset, room.MinZ + inset), (room.MinX + inset, room.MaxZ - inset), (room.MaxX - inset, room.MaxZ - inset) })
                yield return ($"in a corner of {room.Name}", new Vector3(x, 0f, z));
    }

    [Fact]
    public void Nothing_but_fading_scenery_stands_between_the_camera_and_the_hero()
    {
        var hero = run.Host.World.Scenes.FindFirst<ControllingByPlayer>()!.Transform;
        var target = hero.SceneObject.GetComponent<SightTarget>()!;
        var scenery = run.Host.World.Scenes.FindAll<MeshRenderer>().Where(r => !IsUnder(r.Transform, hero)).ToList();
        var failures = new List<string>();
        var faded = 0;

        foreach (var (where, at) in Places().Concat(InsideTheHedges()).Concat(RoundThePlanters()))
        {
            hero.Position = at;
            run.Host.RunSeconds(0.8f);
            var eye = Camera.Main(run.Host.World)!.Transform.Position;
            foreach (var renderer in scenery.Where(r => r.IsActiveAndEnabled && SightLines.Hides(r, eye, target)))
            {
                if (renderer.Occluder) faded++;
                else if (!IsTrash(renderer.Transform)) failures.Add($"At {where} ({at}) {Path(renderer.Transform)} hides the hero");
            }
        }

        Assert.True(failures.Count == 0, string.Join("\n", failures.Distinct()));
        Assert.True(faded > 0, "No sign board ever stood in the way: the places above miss what they test.");
    }

    /// <summary>Against the middle of each hedge round the grounds, where the hedge stops the hero.</summary>
    private IEnumerable<(string Where, Vector3 At)> InsideTheHedges()
    {
        foreach (var hedge in run.Host.World.Scenes.FindAll<BoxCollider>().Where(c => c.SceneObject.Name == "Hedge"))
        {
            var bounds = hedge.Bounds;
            var centre = (bounds.Min + bounds.Max) * 0.5f;
            var size = bounds.Max - bounds.Min;
            var inward = size.X < size.Z ? new Vector3(-MathF.Sign(centre.X), 0f, 0f) : new Vector3(0f, 0f, -MathF.Sign(centre.Z));
            yield return ("inside a hedge", new Vector3(centre.X, 0f, centre.Z) + (inward * ((MathF.Min(size.X, size.Z) * 0.5f) + 0.33f)));
        }
    }

    /// <summary>Against each side of every planter's pot, where the pot stops the hero; not on the kart's bay, where the hero gets in.</summary>
    private IEnumerable<(string Where, Vector3 At)> RoundThePlanters()
    {
        var bay = run.Host.World.Scenes.FindFirst<VehiclePickup>()!.SceneObject.GetComponent<BoxCollider>()!.Bounds;
        foreach (var pot in run.Host.World.Scenes.FindAll<BoxCollider>().Where(c => c.SceneObject.Name == "Pot" && c.Transform.Parent?.SceneObject.Name == "Planter"))
        {
            var bounds = pot.Bounds;
            var centre = new Vector3((bounds.Min.X + bounds.Max.X) * 0.5f, 0f, (bounds.Min.Z + bounds.Max.Z) * 0.5f);
            var reach = ((bounds.Max.X - bounds.Min.X) * 0.5f) + 0.33f;
            foreach (var side in new[] { Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ })
            {
                var at = centre + (side * reach);
                if (at.X < bay.Min.X || at.X > bay.Max.X || at.Z < bay.Min.Z || at.Z > bay.Max.Z) yield return ("beside a planter", at);
            }
        }
    }

    private static bool IsUnder(Transform t, Transform root)
    {
        for (var p = t; p != null; p = p.Parent)
            if (p == root) return true;
        return false;
    }

    /// <summary>A piece of a dirty room's trash, which the vacuum takes away.</summary>
    private static bool IsTrash(Transform t)
    {
        for (var p = t.Parent; p != null; p = p.Parent)
            if (p.SceneObject.Name == "Trash" && p.SceneObject.GetComponentInParent<Mall.Game.Rooms.DirtyPlace>() != null) return true;
        return false;
    }

    private static string Path(Transform t) => t.Parent is { } parent ? Path(parent) + "/" + t.SceneObject.Name : t.SceneObject.Name;
}
