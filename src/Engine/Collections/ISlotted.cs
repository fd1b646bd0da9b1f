namespace Mall.Engine.Collections;

/// <summary>An item that remembers its slot in the one <see cref="SlotList{T}"/> holding it (-1 when in none).</summary>
internal interface ISlotted
{
    int RegistryIndex { get; set; }
}
