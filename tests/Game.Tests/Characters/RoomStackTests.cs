using Mall.Engine.Physics;
using Mall.Game.Characters;
using Mall.Game.Characters.Services;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Characters;

/// <summary>
/// Sequences of room volumes entered (+) and left (-), as the character's trigger listener hears
/// them, and the room the character ends in with every change announced on the way. Room A has
/// two volumes (A1, A2); X is tagged "Room" but is no room; U is a room whose volume is not tagged.
/// </summary>
public sealed class RoomStackTests : IDisposable
{
    private readonly SceneFixture fixture = new();
    private readonly Dictionary<string, Collider> volumes = [];
    private readonly TriggerListener listener;
    private readonly CharacterContext context = new();
    private readonly RoomTriggerListener rooms;
    private readonly List<string> changes = [];

    public RoomStackTests()
    {
        Volumes("A", tagged: true, isRoom: true, "A1", "A2");
        Volumes("B", tagged: true, isRoom: true, "B1");
        Volumes("X", tagged: true, isRoom: false, "X1");
        Volumes("U", tagged: false, isRoom: true, "U1");
        listener = fixture.Add(new TriggerListener(), "Guest");
        rooms = new RoomTriggerListener(listener, context);
        rooms.Initialize();
        context.RoomChanged += (current, previous) => changes.Add($"{current?.Name ?? "-"}<-{previous?.Name ?? "-"}");
    }

    public void Dispose() => fixture.Dispose();

    private void Volumes(string name, bool tagged, bool isRoom, params string[] colliders)
    {
        var obj = fixture.Scene.Create(name);
        if (tagged) obj.Tag = RoomTriggerListener.ROOM_TAG;
        if (isRoom) obj.AddComponent(new Room());
        foreach (var collider in colliders) volumes[collider] = obj.AddComponent(new BoxCollider { IsTrigger = true });
    }

    [Theory]
    [InlineData("+A1 +B1 -A1", "B", "A<-- B<-A")]
    [InlineData("+A1 +B1 -B1", "A", "A<-- B<-A A<-B")]
    [InlineData("+A1 +B1 -A1 -B1", "-", "A<-- B<-A -<-B")]
    [InlineData("+B1 +A1 +A2 -A2 -A1", "B", "B<-- A<-B B<-A")]
    [InlineData("+A1 +A2 -A1", "A", "A<--")]
    [InlineData("+A1 +A2 -A1 -A2", "-", "A<-- -<-A")]
    [InlineData("+A1 -A1 +A1", "A", "A<-- -<-A A<--")]
    [InlineData("+X1 +U1 -U1 -X1", "-", "")]
    [InlineData("+A1 +X1 -X1", "A", "A<--")]
    // One volume reported twice (two contacts) is one stay: it ends with the second exit.
    [InlineData("+A1 +A1 -A1", "A", "A<--")]
    [InlineData("+A1 +A1 -A1 -A1", "-", "A<-- -<-A")]
    [InlineData("+A1 +B1 +A1 -A1", "B", "A<-- B<-A")]
    // An exit from a volume never entered is not heard.
    [InlineData("-A1 +B1 -A1", "B", "B<--")]
    public void The_most_recently_entered_room_not_yet_left_is_the_current_one(string steps, string expectedRoom, string expectedChanges)
    {
        foreach (var step in steps.Split(' '))
        {
            var volume = volumes[step[1..]];
            if (step[0] == '+') listener.Entered(volume);
            else listener.Exited(volume);
        }

        Assert.Equal(expectedRoom, context.Room?.Name ?? "-");
        Assert.Equal(expectedChanges, string.Join(' ', changes));
    }

    [Fact]
    public void Once_disposed_the_listener_follows_rooms_no_more()
    {
        listener.Entered(volumes["A1"]);
        rooms.Dispose();
        listener.Entered(volumes["B1"]);
        listener.Exited(volumes["A1"]);

        Assert.Equal("A", context.Room?.Name);
        Assert.Empty(fixture.Log.Messages);
    }
}
