/*
 * Carries one balance row from the sheet to an estate in two steps: Read fills the properties from
 * the named columns, then Write copies them onto the target. Writing before reading would copy
 * zeros and false.
 */
using Mall.Game.BalanceSheet;

namespace Mall.Game.Estates;

/// <summary>An estate row: "Order", "Required", "IgnoreQueue", "ExpReward" and "Price", written into an <see cref="Estate"/>.</summary>
public sealed class EstateTable : IDataObject
{
    public int Order { get; private set; }

    public bool Required { get; private set; }

    public bool IgnoreQueue { get; private set; }

    public int ExpReward { get; private set; }

    public int Price { get; private set; }

    public void Read(BalanceCsvReader csv)
    {
        Order = csv.Cell<int>("Order");
        Required = csv.Cell<bool>("Required");
        IgnoreQueue = csv.Cell<bool>("IgnoreQueue");
        ExpReward = csv.Cell<int>("ExpReward");
        Price = csv.Cell<int>("Price");
    }

    /// <summary>
    /// Targets other than an Estate are passed over silently.
    /// </summary>
    public void Write(object target)
    {
        if (target is not Estate estate) return;
        estate.Order = Order;
        estate.Required = Required;
        estate.IgnoreQueue = IgnoreQueue;
        estate.ExpReward = ExpReward;
        // Only the raw number is set; the estate's actual prices change when a caller passes it to
        // InitPrice.
        estate.temp_Price = Price;
    }
}
