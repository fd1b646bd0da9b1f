using Mall.Game.Items;

namespace Mall.Game;

public sealed partial class HandsPile
{
    /// <summary>How many items of each type a character can carry at once.</summary>
    public sealed class ItemsLimitDictionary : Dictionary<ItemType, int>
    {
        public ItemsLimitDictionary()
        {
        }

        public ItemsLimitDictionary(IEnumerable<KeyValuePair<ItemType, int>> entries)
            : base(entries)
        {
        }
    }
}
