using System.Numerics;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Game.Items;

namespace Mall.Game.InteractableEnvironment;

/// <summary>
/// Goods on display: a number of charges (purchases it can still serve) of the goods its
/// display objects show. Guests take charges; restock items from the hands refill them. How many
/// display objects show follows the charges, hiding and showing from the front of the array.
/// </summary>
public sealed class Shelf : Component, IItemsReceiver
{
    /// <summary>The display objects; their types are the goods the shelf holds.</summary>
    public PhysicItem[] items = [];

    /// <summary>The share of <see cref="MaxCharges"/> one restock item refills; 1 or more refills completely.</summary>
    public float progressPerItem = 1f;

    private int charges;
    private int savedMaxCharges;
    private bool tutorialMode;

    /// <summary>Raised with the new charges after every assignment of <see cref="Charges"/>, changed or not.</summary>
    public event Action<int>? Changed;

    public int MaxCharges { get; set; } = 5;

    public PhysicItem[] Items => items;

    public int Charges
    {
        get => charges;
        set
        {
            charges = Math.Clamp(value, 0, Math.Max(MaxCharges, 0));
            ShowDisplayObjects();
            Changed?.Invoke(charges);
        }
    }

    public bool IsContainsItemOfType(ItemType itemType)
    {
        foreach (var item in items)
            if (item.Type == itemType) return true;
        return false;
    }

    public bool CanPut(PhysicItem item) => IsContainsItemOfType(item.Type) && Charges < MaxCharges;

    /// <summary>Refills from one restock item; the item itself is not kept.</summary>
    public void Put(PhysicItem item)
    {
        if (!CanPut(item)) return;
        if (tutorialMode)
        {
            MaxCharges = savedMaxCharges;
            tutorialMode = false;
        }

        Charges = progressPerItem >= 1f ? MaxCharges : Charges + (int)MathF.Ceiling(progressPerItem * MaxCharges);
    }

    public void Take(int count) => Charges -= count;

    public void SetEmpty() => Charges = 0;

    /// <summary>Restock items that would fill the shelf: always 1 when one item refills completely.</summary>
    public int GetItemsCountToFullRecharge()
    {
        if (progressPerItem >= 1f) return 1;
        if (Charges >= MaxCharges) return 0;
        return (int)MathF.Ceiling((MaxCharges - Charges) / (float)MaxCharges / progressPerItem);
    }

    /// <summary>The centre of the shelf's receiving trigger in the world.</summary>
    public Vector3 GetCenterOfReceiverTrigger()
    {
        var trigger = GetComponent<BoxCollider>() ?? throw new InvalidOperationException($"The shelf {Name} has no box collider to receive items.");
        return Transform.TransformPoint(trigger.Center);
    }

    /// <summary>One purchase empties the shelf until the next accepted restock, which brings the capacity back.</summary>
    public void MakeShelfSingleChargeForTutorial()
    {
        savedMaxCharges = MaxCharges;
        MaxCharges = 1;
        Charges = 1;
        tutorialMode = true;
    }

    protected override void Awake() => Charges = MaxCharges;

    private void ShowDisplayObjects()
    {
        // No capacity shows nothing, rather than dividing zero by zero. Multiplying first keeps
        // whole shares whole: 3 of 5 charges on 5 objects is 3 objects, not a rounding error above.
        var target = MaxCharges > 0 ? (int)MathF.Ceiling(charges * items.Length / (float)MaxCharges) : 0;
        var active = 0;
        foreach (var item in items)
            if (item.SceneObject.ActiveSelf) active++;

        for (var i = 0; i < items.Length && active != target; i++)
        {
            var obj = items[i].SceneObject;
            if (active > target && obj.ActiveSelf)
            {
                obj.SetActive(false);
                active--;
            }
            else if (active < target && !obj.ActiveSelf)
            {
                obj.SetActive(true);
                active++;
            }
        }
    }
}
