using Mall.Engine.Injection;
using Mall.Engine.Routines;
using Mall.Game.GameInfrastructure;

namespace Mall.Game.Estates;

/// <summary>
/// Opens estates for purchase group by group: every waiting estate whose order has come becomes
/// buyable, and the next group opens once every required estate of the current one is bought.
/// </summary>
public sealed class EstateOrder : IInitializable
{
    private const float PassInterval = 0.05f;

    // Opening an estate runs its handlers, which may register more estates; a pass walks a copy.
    private readonly List<Estate> pass = [];
    private IEstatesFactory estatesFactory = null!;
    private SceneRunletRunner runner = null!;
    private int currentOrder;

    [Inject]
    public void Construct(IEstatesFactory estatesFactory, SceneRunletRunner runner)
    {
        this.estatesFactory = estatesFactory;
        this.runner = runner;
    }

    public void Initialize()
    {
        currentOrder = LeastPositiveOrder();
        runner.StartRoutine(DoOrder());
    }

    /// <summary>The first group to open; 0 when no estate has a group (a sheet without estate rows).</summary>
    private int LeastPositiveOrder()
    {
        var least = 0;
        foreach (var estate in estatesFactory.AllEstates)
            if (estate.Order > 0 && (least == 0 || estate.Order < least)) least = estate.Order;
        return least;
    }

    private IEnumerator<object?> DoOrder()
    {
        var wait = Wait.Seconds(PassInterval);
        while (true)
        {
            Pass();
            yield return wait;
        }
    }

    private void Pass()
    {
        pass.Clear();
        pass.AddRange(estatesFactory.AllEstates);

        var allBought = true;
        foreach (var estate in pass)
            if (estate.Order == currentOrder && estate.Required && estate.State != State.Bought) allBought = false;
        if (allBought) currentOrder++;

        foreach (var estate in pass)
            if (estate.State == State.NotAvailable && estate.Order <= currentOrder && !estate.IgnoreQueue) estate.SetBuyState();
    }
}
