using Mall.Engine.Injection;
using Mall.Engine.Physics;
using Mall.Game.Characters.Services;
using Mall.Game.Rooms;

namespace Mall.Game.Characters;

/// <summary>
/// Keeps the stack of room volumes a character is inside, most recent first, and writes the
/// front of it into the character's context: leaving an older, overlapping room changes nothing.
/// </summary>
public sealed class RoomTriggerListener(ITriggerListener triggerListener, CharacterContext characterContext) : IInitializable, IDisposable
{
    public const string ROOM_TAG = TagsAndLayers.RoomTag;

    // Room volumes seldom overlap more than two deep; sized up front so that entering allocates nothing.
    private readonly List<Room> roomStack = new(4);

    public void Initialize() => triggerListener.Subscribe(OnRoomEnter, OnRoomExit, Filter);

    public void Dispose() => triggerListener.Unsubscribe(OnRoomEnter, OnRoomExit);

    public bool Filter(Collider obj) => obj.CompareTag(ROOM_TAG) && obj.GetComponent<Room>() != null;

    public void OnRoomEnter(Collider roomTrigger)
    {
        var room = roomTrigger.GetComponent<Room>();
        if (room == null) return;
        roomStack.Insert(0, room);
        characterContext.Room = room;
    }

    public void OnRoomExit(Collider roomTrigger)
    {
        var room = roomTrigger.GetComponent<Room>();
        if (room == null) return;
        roomStack.Remove(room);
        characterContext.Room = roomStack.Count > 0 ? roomStack[0] : null;
    }
}
