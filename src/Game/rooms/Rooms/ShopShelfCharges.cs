using Mall.Game.InteractableEnvironment;

namespace Mall.Game.Rooms;

/// <summary>The stock of a shop's shelves as its balance row and its bookings see it.</summary>
public static class ShopShelfCharges
{
    /// <summary>Gives each shelf an equal share of <paramref name="count"/> as its charges and their maximum; the remainder is dropped.</summary>
    public static void Share(List<Shelf> shelves, int count)
    {
        var each = count / shelves.Count;
        foreach (var shelf in shelves)
        {
            shelf.MaxCharges = each;
            shelf.Charges = each;
        }
    }

    /// <summary>A shelf still to be bought stands hidden and sells nothing.</summary>
    public static bool IsOnSale(Shelf shelf) => shelf.SceneObject.ActiveInHierarchy;

    /// <summary>The charges of the shelves on sale; by index and without closures, as guests passing ask on every look round.</summary>
    public static int OnSale(List<Shelf> shelves)
    {
        var charges = 0;
        for (var i = 0; i < shelves.Count; i++)
            if (IsOnSale(shelves[i])) charges += shelves[i].Charges;
        return charges;
    }
}
