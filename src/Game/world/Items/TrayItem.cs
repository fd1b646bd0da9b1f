namespace Mall.Game.Items;

/// <summary>A restaurant tray: a <see cref="PhysicItem"/> carrying the items standing on it (its children).</summary>
public sealed class TrayItem : PhysicItem
{
    public TrayItem() => Type = ItemType.Tray;

    /// <summary>The items on the tray, in the template's order.</summary>
    public List<PhysicItem> Items { get; } = [];
}
