using Mall.Engine.Input;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Characters;
using Mall.Game.Rooms;

namespace Mall.Game.DevTools;

/// <summary>F4 shows or hides a line naming the room a character (the hero) stands in, with the room's state; the line starts hidden.</summary>
public sealed class RoomDebugOverlay : Component
{
    public const Key ToggleKey = Key.F4;

    public Character? character;

    public Text label = null!;

    private Room? shownRoom;
    private RoomContentType shownState;
    private bool shown;

    protected override void Update()
    {
        if (World.Input.WasPressed(ToggleKey))
        {
            label.SceneObject.SetActive(!label.SceneObject.ActiveSelf);
            shown = false;
        }

        if (!label.SceneObject.ActiveSelf) return;
        var room = character.IsAlive() ? character!.Context.Room : null;
        var state = room?.State ?? RoomContentType.None;
        // The text is rebuilt only when it changes, so an open overlay costs nothing per frame.
        if (shown && ReferenceEquals(room, shownRoom) && state == shownState) return;
        (shownRoom, shownState, shown) = (room, state, true);
        label.Value = room == null ? "Room: none" : $"Room: {room.Name} ({state})";
    }
}
