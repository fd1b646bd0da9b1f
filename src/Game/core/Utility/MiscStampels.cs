using Mall.Engine.Scenes;
using Mall.Engine.UI;

namespace Mall.Game.Utility;

/// <summary>
/// The shared templates the game makes its one-off effects from. Content fills it in and
/// registers it at start, before the mall opens.
/// </summary>
public sealed class MiscStampels : SingletonConflet<MiscStampels>
{
    /// <summary>The cash stream between the hero and a purchase spot; its root carries a <see cref="VFX.CashflowVFX"/>.</summary>
    public Prefab? cashflowVFX;

    /// <summary>The burst at a room's entrance when its business opens; its root carries a <see cref="VFX.RoomOpenAnimation"/> and its shot's virtual camera is among its children.</summary>
    public Prefab? RoomOpenAnimation;

    /// <summary>The opening cut scene of the first launch; its root carries a <see cref="Engine.Timeline.TimelinePlayer"/> that switches the object off when it ends.</summary>
    public Prefab? FirstCutScene;

    /// <summary>The icon of a cash desk's service bar when the desk names none.</summary>
    public Sprite? CashierForeground;

    /// <summary>The background of that bar when the desk names none.</summary>
    public Sprite? CashierBackground;
}
