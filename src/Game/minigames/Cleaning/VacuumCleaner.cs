using Mall.Engine.Scenes;

namespace Mall.Game;

/// <summary>
/// The hero's vacuum cleaner, out only in the cleaning mode. It keeps the count of trash units in
/// its bag; the suction, the bag's look and the unloading at the bins come with the cleaning mode.
/// </summary>
public sealed class VacuumCleaner : Component
{
    /// <summary>Trash units in the bag now.</summary>
    public int currentCount;

    /// <summary>The bag's count after the last swallow: the load that the backpack share is measured against.</summary>
    public int lastMaxCount;

    /// <summary>The share of the last load still in the bag, as a float division.</summary>
    public float GetPercentage() => (float)currentCount / lastMaxCount;

    public int GetCurrentCount() => currentCount;
}
