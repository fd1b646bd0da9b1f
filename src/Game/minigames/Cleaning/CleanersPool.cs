using Mall.Game.Vending;

namespace Mall.Game.Cleaning;

/// <summary>The hired cleaning bots.</summary>
public sealed class CleanersPool : ObjectsPool<Cleaner>;
