using Mall.Engine.Scenes;

namespace Mall.Game.Utility;

/// <summary>
/// The shared templates the game makes its one-off effects from. Content fills it in and
/// registers it at start, before the mall opens.
/// </summary>
public sealed class MiscStampels : SingletonConflet<MiscStampels>
{
    /// <summary>The cash stream between the hero and a purchase spot; its root carries a <see cref="VFX.CashflowVFX"/>.</summary>
    public Prefab? cashflowVFX;
}
