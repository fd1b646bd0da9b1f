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
            library.Register(Template(formFactor, RoomContentType.Dirty, spot, DirtySite.Build), formFactor, RoomContentType.Dirty);
            library.Register(Template(formFactor, RoomContentType.Clean, spot, CleanSite.Build), formFactor, RoomContentType.Clean);
        }
    }

    /// <summary>A template whose root carries the content of that kind and shape; the look is built around the room's centre.</summary>
    public static Prefab Template(RoomFormFactor formFactor, RoomContentType type, RoomSpot spot, Action<SceneObject, RoomSpot> look)
    {
        var name = RoomContentStampels.NameOf(type, formFactor);
        return new Prefab(name, scene =>
        {
            var root = Kit.Root(scene, name);
            root.AddComponent(new RoomContent { FormFactor = formFactor, Type = type });
            look(root, spot);
            return root;
        });
    }
}
