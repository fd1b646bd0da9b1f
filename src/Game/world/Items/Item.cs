namespace Mall.Game.Items;

/// <summary>An amount of one item type; a price line counts down to 0 while it is paid.</summary>
public sealed class Item
{
    public ItemType Type { get; set; }

    public int Count { get; set; }

    public override string ToString() => $"{Count} {Type}";
}
