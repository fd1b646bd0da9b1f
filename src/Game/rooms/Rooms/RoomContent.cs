using Mall.Engine.Scenes;

namespace Mall.Game.Rooms;

/// <summary>What a room holds now (dirt, a locked overlay, an empty site or a business), built from a template under the room.</summary>
public class RoomContent : Component
{
    /// <summary>The shape of room this template fits.</summary>
    public RoomFormFactor FormFactor;

    /// <summary>The kind this template is; the room takes it as its state.</summary>
    public RoomContentType Type;

    /// <summary>An entrance of the content itself, carried on the template.</summary>
    public Transform? OverridedEntrance;

    /// <summary>The room that holds the content; set by <see cref="Init"/>.</summary>
    public Room? Owner { get; private set; }

    public virtual void Init(Room room) => Owner = room;
}
