/*
 * Pairs a label with an icon for each kind of purchase, ready to pass to a purchase spot. Kinds
 * that share an icon, such as the four staff roles or Shelf and Rack, differ only in their label.
 * Reading the icons makes the runtime initialise SpotIcons first, so that class must not read
 * these fields in its own initialisers.
 */
using Mall.Game.Estates;

namespace Mall.Content.Rooms.Businesses;

/// <summary>The kinds of purchase spot the businesses offer: what each says and shows.</summary>
public static class SpotKinds
{
    public static readonly BuyRectData Cashier = new() { Label = "Cashier", Icon = SpotIcons.Person };
    public static readonly BuyRectData Helper = new() { Label = "Helper", Icon = SpotIcons.Person };
    public static readonly BuyRectData Waiter = new() { Label = "Waiter", Icon = SpotIcons.Person };
    public static readonly BuyRectData Seller = new() { Label = "Seller", Icon = SpotIcons.Person };
    public static readonly BuyRectData Shelf = new() { Label = "Shelf", Icon = SpotIcons.Shelf };
    public static readonly BuyRectData Rack = new() { Label = "Rack", Icon = SpotIcons.Shelf };
    public static readonly BuyRectData Table = new() { Label = "Table", Icon = SpotIcons.Table };
    public static readonly BuyRectData Stool = new() { Label = "Stool", Icon = SpotIcons.Stool };
    public static readonly BuyRectData Checkout = new() { Label = "Checkout", Icon = SpotIcons.Checkout };
    public static readonly BuyRectData Arcade = new() { Label = "Arcade", Icon = SpotIcons.Arcade };
}
