/*
 * Checks which state the compositor starts in, how it moves between states and what it does to the
 * payloads it is handed. Start builds a compositor over the scene's bindings, with the cleaning
 * pieces taken from the rig, and initializes it, which already enters the first state. Tests then
 * call SetState and read the current key, the captured log or the saves. A Witness logger reports
 * each message while it is being written, which is how a test sees the order of things within one
 * call.
 */
using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Game.Characters;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.PlayerProgress;
using Mall.Game.Services;
using Mall.Game.Tests.Cleaning;
using Mall.Game.UI;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.GameInfrastructure;

public sealed class MallSceneCompositorTests : IDisposable
{
    // The cleaning state works on the bar and a dirty place, which the rig supplies. Made first, so
    // that the states' own world is the current one (the utility singletons are looked up there).
    private readonly CleaningRig cleaning = new();
    private readonly StatesScene scene = new();
    private readonly DummySaveLoad store = new();


    /// <summary>
    /// Reverse of the order of making, so the rig outlives the scene whose compositor was given its
    /// bar and runner.
    /// </summary>
    public void Dispose()
    {
        scene.Dispose();
        cleaning.Dispose();
    }

    private MallSceneCompositor Start(ISaveLoad saveLoad, ILogger? statesLog = null)
    {
        // A child container, so the bindings below take the place of the scene's own bar, runner
        // and level for this compositor only. Without a statesLog the logger comes from the
        // parent, whose log StateLog reads.
        var container = new DiContainer(scene.Host.World, "states", scene.Container);
        if (statesLog != null) container.Bind<ILogger>().FromInstance(statesLog);
        container.Bind<CleaningBar>().FromInstance(cleaning.Bar);
        container.Bind<SceneRunletRunner>().FromInstance(cleaning.Runner);
        container.Bind<PlayerLevel>().FromInstance(cleaning.Level);
        var compositor = new MallSceneCompositor(container, saveLoad);
        compositor.Initialize();
        return compositor;
    }

    /// <summary>
    /// Walking writes no such line, so going to or from it shows only the other state's half.
    /// </summary>
    private IEnumerable<string> StateLog => scene.Log.Messages.Where(m => m.StartsWith("Entered") || m.StartsWith("Left"));

    [Fact]
    public void A_fresh_store_starts_the_cut_scene_and_saves_the_flag_after_it_started()
    {
        var saves = new RecordingSaveLoad();
        var seen = new List<string>();
        // The count is read as each message arrives, so the text records how many saves had
        // happened by then.
        var compositor = Start(saves, new Witness(message => seen.Add($"{message} after {saves.Saved.Count} saves")));

        Assert.Equal(MallSceneStates.FirstCutScene, compositor.CurrentStateKey);
        // Saved before the cut scene started, a game closed at that moment would never show it.
        Assert.Equal(["Entered CutSceneState after 0 saves"], seen);
        Assert.Equal([(MallSceneCompositor.IsLaunchedKey, (object)true)], saves.Saved);
    }

    [Fact]
    public void A_launched_store_starts_walking_and_saves_nothing()
    {
        var saves = new RecordingSaveLoad();
        saves.Save(MallSceneCompositor.IsLaunchedKey, true);
        // Drops the record of the set-up save but keeps the value, so the key is still found and
        // whatever is in Saved later came from the compositor.
        saves.Saved.Clear();

        var compositor = Start(saves);

        Assert.Equal(MallSceneStates.Walking, compositor.CurrentStateKey);
        Assert.Empty(saves.Saved);
        Assert.Empty(StateLog);
    }

    // Whatever a state does on entering (the tutorial reading the key, say) must already see it as current.
    [Theory]
    [InlineData(MallSceneStates.Cleaning, nameof(CleaningState))]
    [InlineData(MallSceneStates.Building, nameof(BuildingState))]
    [InlineData(MallSceneStates.VendingFill, nameof(VendingFillState))]
    [InlineData(MallSceneStates.Driving, nameof(DrivingState))]
    [InlineData(MallSceneStates.FirstCutScene, nameof(CutSceneState))]
    public void A_state_is_current_while_it_enters(MallSceneStates state, string stateName)
    {
        var launched = new RecordingSaveLoad();
        launched.Save(MallSceneCompositor.IsLaunchedKey, true);
        MallSceneCompositor? compositor = null;
        var seen = new List<string>();
        // The lambda can run while Start is still at work and the variable is null, hence the ?.
        // below; a launched store starts in walking, which adds no Entered line of its own.
        compositor = Start(launched, new Witness(message =>
        {
            if (message.StartsWith("Entered", StringComparison.Ordinal)) seen.Add($"{message} while {compositor?.CurrentStateKey}");
        }));

        compositor.SetState(state, Payload(state));

        Assert.Equal([$"Entered {stateName} while {state}"], seen);
    }

    [Theory]
    [InlineData(MallSceneStates.Building)]
    [InlineData(MallSceneStates.Driving)]
    [InlineData(MallSceneStates.FirstCutScene)]
    public void States_that_end_by_themselves_get_a_callback_back_to_walking(MallSceneStates state)
    {
        // This store starts the compositor in the cut scene, so the FirstCutScene case enters a
        // state that is already current.
        var compositor = Start(store);
        var payload = Payload(state);
        compositor.SetState(state, payload);
        Assert.Equal(state, compositor.CurrentStateKey);

        // Payload sets no callback, so the one read here has been put on the object in the course
        // of SetState; the caller's payload is changed, not only read.
        var callback = payload switch
        {
            BuildingStatePayload b => b.CompletedCallback,
            DrivingStatePayload d => d.CompletedCallback,
            CutScenePayload c => c.Finished,
            _ => null,
        };
        callback!();

        Assert.Equal(MallSceneStates.Walking, compositor.CurrentStateKey);
    }

    [Theory]
    [InlineData(MallSceneStates.Building)]
    [InlineData(MallSceneStates.Driving)]
    [InlineData(MallSceneStates.FirstCutScene)]
    public void A_callback_state_with_a_wrong_payload_fails_at_once(MallSceneStates state) =>
        Assert.Throws<ArgumentException>(() => Start(store).SetState(state, new object()));

    [Fact]
    public void The_cleaning_callback_stays_the_callers()
    {
        var compositor = Start(store);
        var called = false;
        // Unlike the callbacks above, this one is set by the caller, and running it must only set
        // the flag: the state stays Cleaning, as nothing was wrapped around it to go back to
        // walking.
        var payload = new CleaningStatePayload { DirtyPlace = cleaning.Place, ForceCompletedCallback = () => called = true };

        compositor.SetState(MallSceneStates.Cleaning, payload);
        payload.ForceCompletedCallback!();

        Assert.True(called);
        Assert.Equal(MallSceneStates.Cleaning, compositor.CurrentStateKey);
    }

    [Fact]
    public void Re_entering_exits_first_and_walking_accepts_no_payload()
    {
        var compositor = Start(store);
        // Forgets the entry into the cut scene made by Start, so the list below begins with
        // leaving it.
        scene.Log.Clear();
        compositor.SetState(MallSceneStates.VendingFill, new VendingFillPayload());
        compositor.SetState(MallSceneStates.VendingFill, new VendingFillPayload());
        compositor.SetState(MallSceneStates.Walking, null);

        Assert.Equal(["Left CutSceneState", "Entered VendingFillState", "Left VendingFillState", "Entered VendingFillState", "Left VendingFillState"], StateLog);
        Assert.Equal(MallSceneStates.Walking, compositor.CurrentStateKey);
    }

    private object Payload(MallSceneStates state) => state switch
    {
        MallSceneStates.Cleaning => new CleaningStatePayload { DirtyPlace = cleaning.Place },
        MallSceneStates.Building => new BuildingStatePayload { UnderConstruction = scene.Room },
        MallSceneStates.VendingFill => new VendingFillPayload(),
        MallSceneStates.Driving => new DrivingStatePayload(),
        _ => new CutScenePayload(),
    };

    /// <summary>A log that hands each message over as it is written, so a test can note what held at that moment.</summary>
    private sealed class Witness(Action<string> write) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state) where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            write(formatter(state, exception));
    }

    private sealed class RecordingSaveLoad : ISaveLoad
    {
        private readonly Dictionary<string, object> values = [];

        public event Action? OnSave { add { } remove { } }

        public List<(string, object)> Saved { get; } = [];

        public void Save(string key, object data)
        {
            values[key] = data;
            Saved.Add((key, data));
        }

        /// <summary>
        /// The cast unboxes, so a value has to be loaded as the type it was saved as: an int read
        /// as long throws InvalidCastException.
        /// </summary>
        public T Load<T>(string key, T defaultValue) => values.TryGetValue(key, out var v) ? (T)v : defaultValue;

        public T Load<T>(string key) => (T)values[key];

        public bool HasKey(string key) => values.ContainsKey(key);
    }
}
