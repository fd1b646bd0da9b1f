using Mall.Engine.Injection;
using Mall.Game.BalanceSheet;
using Mall.Game.Items;
using Mall.Game.Services;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Estates;

/// <summary>
/// The scene's registry of estates. Each estate is written to the save store when its state
/// changes, a few times a second while its price is being paid down, on the save event and when
/// the scene context is disposed: the room factory saves a room's content at every build, so
/// estates written only at the end would let a crash bring a business back with its purchases
/// lost. Payments come every frame; writing each one would rewrite the save file every frame.
/// </summary>
public sealed class EstatesFactory : IEstatesFactory, IDisposable, ITickable
{
    /// <summary>Frames between writes of estates whose price changed (four a second at 60 fps).</summary>
    public const int PriceWriteInterval = 15;

    private int framesSinceWrite;

    private readonly Dictionary<string, Registration> estates = new(StringComparer.Ordinal);
    private readonly List<Estate> ordered = [];
    private readonly IReadOnlyCollection<Estate> allEstates;
    private readonly IBalanceInjector balanceInjector;
    private readonly ISaveLoad saveLoad;
    private readonly ILogger log;

    public EstatesFactory(SceneEstates estateList, IBalanceInjector balanceInjector, ISaveLoad saveLoad, ILogger log)
    {
        this.balanceInjector = balanceInjector;
        this.saveLoad = saveLoad;
        this.log = log;
        allEstates = ordered.AsReadOnly();
        foreach (var key in estateList.keys ?? [])
            Register(key, Create(key));
        saveLoad.OnSave += SaveAll;
    }

    public event Action<Estate>? Added;

    public IReadOnlyCollection<Estate> AllEstates => allEstates;

    public Estate this[string key] => estates[key].Estate;

    public Estate GetOrCreate(string key, State defaultState)
    {
        if (estates.TryGetValue(key, out var known)) return known.Estate;

        // Every caller asks for NotAvailable; a new estate opens only through the estate order or its gate.
        var estate = Create(key);
        Register(key, estate);
        Added?.Invoke(estate);
        return estate;
    }

    public void Tick()
    {
        if (++framesSinceWrite < PriceWriteInterval) return;
        framesSinceWrite = 0;
        foreach (var registration in estates.Values) registration.SaveIfChanged();
    }

    public void Dispose()
    {
        saveLoad.OnSave -= SaveAll;
        SaveAll();

        // A later scene has estates of its own; these must not write over them any more.
        foreach (var registration in estates.Values) registration.Detach();
    }

    private Estate Create(string key)
    {
        var estate = saveLoad.HasKey(key) ? saveLoad.Load(key, new Estate(key, State.NotAvailable)) : new Estate(key, State.NotAvailable);
        balanceInjector.Inject(key, estate);
        if (estate.StartPrice == null)
            estate.InitPrice(new Price([new Item { Type = ItemType.Currency, Count = estate.temp_Price }]));
        return estate;
    }

    private void Register(string key, Estate estate)
    {
        // A repeated key takes the earlier one's place, so the order of registration holds.
        if (estates.TryGetValue(key, out var replaced))
        {
            replaced.Detach();
            ordered[ordered.IndexOf(replaced.Estate)] = estate;
        }
        else
        {
            ordered.Add(estate);
        }

        estates[key] = new Registration(key, estate, saveLoad, log);
    }

    private void SaveAll()
    {
        foreach (var registration in estates.Values) registration.Save();
    }

    /// <summary>One registered estate and the key it is written under.</summary>
    private sealed class Registration
    {
        private readonly string key;
        private readonly ISaveLoad saveLoad;
        private readonly ILogger log;

        private State savedState;
        private bool changed;

        public Registration(string key, Estate estate, ISaveLoad saveLoad, ILogger log)
        {
            this.key = key;
            this.saveLoad = saveLoad;
            this.log = log;
            Estate = estate;
            savedState = estate.State;
            estate.Modified += OnModified;
        }

        public Estate Estate { get; }

        public void Detach() => Estate.Modified -= OnModified;

        public void SaveIfChanged()
        {
            if (changed) Save();
        }

        /// <summary>A new state is written at once; a price being paid down waits for the next interval.</summary>
        private void OnModified()
        {
            if (Estate.State != savedState) Save();
            else changed = true;
        }

        public void Save()
        {
            savedState = Estate.State;
            changed = false;
            saveLoad.Save(key, Estate);
        }
    }
}
