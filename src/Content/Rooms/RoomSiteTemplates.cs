using Mall.Content.Rooms.Cleaning;
using Mall.Content.Scenes;
using Mall.Engine;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;

namespace Mall.Content.Rooms;

/// <summary>
/// The templates every room shape has: the locked overlay, the dirty room and the clean site,
/// registered under <see cref="RoomContentStampels.NameOf"/> (for example "Dirty_Large"), the
/// names the content data assets list.
/// </summary>
public static class RoomSiteTemplates
{
    public static void Register(World world)
    {
        var library = RoomContentStampels.Of(world);
        foreach (var formFactor in Enum.GetValues<RoomFormFactor>())
        {
            var spot = RoomShapes.Of(formFactor);
            library.Register(Template(formFactor, RoomContentType.Locked, spot, LockedSite.Build), formFactor, RoomContentType.Locked);
            var dirty = spot.IsStall
                ? Template(formFactor, RoomContentType.Dirty, spot, DirtySite.Build)
                : Template(formFactor, RoomContentType.Dirty, spot, DirtyRoom.Build, () => new DirtyPlace());
            library.Register(dirty, formFactor, RoomContentType.Dirty);
            var clean = Template(formFactor, RoomContentType.Clean, spot, (root, s) =>
            {
                CleanSite.Build(root, s);
                CleanRoomDecor.Build(root, s);
            }, () => new CleanRoom());
            library.Register(clean, formFactor, RoomContentType.Clean);
        }
    }

    /// <summary>A template whose root carries the content of that kind and shape; the look is built around the room's centre.</summary>
    public static Prefab Template(RoomFormFactor formFactor, RoomContentType type, RoomSpot spot, Action<SceneObject, RoomSpot> look, Func<RoomContent>? content = null)
    {
        var name = RoomContentStampels.NameOf(type, formFactor);
        return new Prefab(name, scene =>
        {
            var root = Kit.Root(scene, name);
            var made = content?.Invoke() ?? new RoomContent();
            (made.FormFactor, made.Type) = (formFactor, type);
            root.AddComponent(made);
            look(root, spot);
            return root;
        });
    }
}
