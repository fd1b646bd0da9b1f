using Mall.Game.Configuration;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Guests;

/// <summary>The real game under a start configuration that opens the listed rooms to visitors.</summary>
internal static class GuestRun
{
    public static GameRun Start(string saveFolder, params (string Room, RoomContentType State)[] rooms)
    {
        var config = new StartConfig { roomsInitData = [.. rooms.Select(r => new RoomData { KeyName = r.Room, State = r.State })] };
        return new GameRun(saveFolder, r => ConfigurableStart.Instance!.RuntimeConfig = config);
    }
}
