using Mall.Engine;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Utility;

/// <summary>The engine's debug log of the world running on this thread, for plain game objects that have no world of their own.</summary>
public static class GameLog
{
    public static ILogger? Current => World.Current?.Log;
}
