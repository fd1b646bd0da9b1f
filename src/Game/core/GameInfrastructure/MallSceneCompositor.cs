using Mall.Engine.Injection;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.Services;

namespace Mall.Game.GameInfrastructure;

/// <summary>
/// The one place the main scene switches modes: it leaves the current state, enters the new one
/// with its payload and remembers which was asked for. States that end by themselves get a
/// callback in their payload that switches back to walking.
/// </summary>
public sealed class MallSceneCompositor(DiContainer container, ISaveLoad saveLoad) : IGameCompositor<MallSceneStates>, IInitializable
{
    public const string IsLaunchedKey = "IsLaunched";

    private WalkingState walkingState = null!;
    private CleaningState cleaningState = null!;
    private BuildingState buildingState = null!;
    private VendingFillState vendingFillState = null!;
    private DrivingState drivingState = null!;
    private CutSceneState cutSceneState = null!;
    private IExitableState? currentState;

    /// <summary>The state last requested.</summary>
    public MallSceneStates CurrentStateKey { get; private set; } = MallSceneStates.Walking;

    /// <summary>The cleaning state, reached by the debug keys to finish a cleaning at once.</summary>
    public CleaningState CleaningState => cleaningState;

    public void Initialize()
    {
        walkingState = container.Instantiate<WalkingState>();
        cleaningState = container.Instantiate<CleaningState>();
        buildingState = container.Instantiate<BuildingState>();
        vendingFillState = container.Instantiate<VendingFillState>();
        drivingState = container.Instantiate<DrivingState>();
        cutSceneState = container.Instantiate<CutSceneState>();

        if (saveLoad.Load(IsLaunchedKey, false))
        {
            SetState(MallSceneStates.Walking, new EmptyPayload());
            return;
        }

        // Saved right after the cut scene starts: a game closed during it starts walking next time.
        SetState(MallSceneStates.FirstCutScene, new CutScenePayload());
        saveLoad.Save(IsLaunchedKey, true);
    }

    public void SetState(MallSceneStates state, object? payload)
    {
        currentState?.Exit();
        CurrentStateKey = state;
        currentState = state switch
        {
            MallSceneStates.Walking => walkingState,
            MallSceneStates.Cleaning => Enter(cleaningState, payload as CleaningStatePayload),
            MallSceneStates.Building => Enter(buildingState, WithCallback(payload as BuildingStatePayload, p => p.CompletedCallback = BackToWalking)),
            MallSceneStates.VendingFill => Enter(vendingFillState, payload as VendingFillPayload),
            MallSceneStates.Driving => Enter(drivingState, WithCallback(payload as DrivingStatePayload, p => p.CompletedCallback = BackToWalking)),
            MallSceneStates.FirstCutScene => Enter(cutSceneState, WithCallback(payload as CutScenePayload, p => p.Finished = BackToWalking)),
            _ => throw new ArgumentOutOfRangeException(nameof(state), state, "Unknown game state."),
        };
    }

    private static IExitableState Enter<TPayload>(IGameState<TPayload> target, TPayload? payload)
    {
        target.Enter(payload);
        return target;
    }

    private static TPayload WithCallback<TPayload>(TPayload? payload, Action<TPayload> setCallback) where TPayload : class
    {
        if (payload == null) throw new ArgumentException($"The state needs a {typeof(TPayload).Name} payload.");
        setCallback(payload);
        return payload;
    }

    private void BackToWalking() => SetState(MallSceneStates.Walking, new EmptyPayload());
}
