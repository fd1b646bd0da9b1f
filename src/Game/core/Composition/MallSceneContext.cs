using Mall.Engine.Assets;
using Mall.Engine.Injection;
using Mall.Game.Cameras;
using Mall.Game.Characters;
using Mall.Game.Cleaning;
using Mall.Game.Configuration;
using Mall.Game.Estates;
using Mall.Game.Factories;
using Mall.Game.GameInfrastructure;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Items;
using Mall.Game.Misc;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.Services;
using Mall.Game.Temp;

namespace Mall.Game;

/// <summary>The main scene's installer: the services of the mall, in the order they must be bound.</summary>
public sealed class MallSceneContext : MonoInstaller
{
    /// <summary>The settings of the item flights; when the scene leaves it unset, the shipped settings asset serves.</summary>
    public ItemsTransitorSettings? itemsTransitorSettings;

    /// <summary>Where the follow camera turns in each part of the mall; the shipped settings asset when the scene sets none.</summary>
    public AreaCameraRotatorSettings? areaCameraRotatorSettings;

    /// <summary>The scene's estate keys; the shipped asset when the scene sets none.</summary>
    public SceneEstates? SceneEstates;

    /// <summary>The guest template and skins; the scene must set them.</summary>
    public GuestsSettings? guestsSettings;

    /// <summary>The tuning of the cleaning mode; the shipped settings asset when the scene sets none.</summary>
    public CleaningConfig? cleaningConfig;

    public override void InstallBindings()
    {
        new PlayerProgressInstaller().Install(Container);
        RegisterInputs(Container);
        RegisterNecessaries(Container);

        Container.Bind(typeof(IGameCompositor<MallSceneStates>), typeof(IInitializable)).To(typeof(MallSceneCompositor)).AsSingle();
        Container.Bind<InteractorCatalogue>().AsSingle();
        Container.Bind<Hero>().FromComponentInHierarchy().AsSingle();
        Container.Bind<PlayerFollowingCamera>().FromComponentInHierarchy().AsSingle();
        Container.Bind<LookingAtRoomCamera>().FromComponentInHierarchy().AsSingle();
        Container.Bind<CleanerHelperCamera>().FromComponentInHierarchy().AsSingle();
        Container.BindInterfacesTo<LevelUpCashReward>().AsSingle();
        Container.BindInterfacesTo<RoomsUnlockerService>().AsSingle();

        // Asked once: a start configuration swaps in the store that keeps nothing and the factory that builds its rooms.
        var configured = ConfigurableStart.Instance?.GetConfig() != null;
        if (configured) Container.Bind<ISaveLoad>().To<DummySaveLoad>().AsSingle();
        else Container.Bind<ISaveLoad>().To<VorsaSaveLoad>().AsSingle();
        if (configured) Container.BindInterfacesTo<ConfigurableRoomsFactory>().AsSingle();
        else Container.BindInterfacesTo<DefaultRoomFactory>().AsSingle();

        var estates = SceneEstates ?? Container.Resolve<AssetStore>().LoadSettings<SceneEstates>();
        Container.BindInterfacesTo<EstatesFactory>().AsSingle().WithArguments(estates);
        Container.BindInterfacesTo<EstateOrder>().AsSingle();

        Container.Bind<GuestsSettings>().FromInstance(guestsSettings ?? throw new InvalidOperationException($"The mall scene installer on {Name} has no guest settings."));
        Container.Bind<IGuestFactory>().To<GuestFactory>().AsSingle();
        Container.Bind<TempAISpawner>().FromComponentInHierarchy().AsSingle();

        Container.Bind<IItemsFactory>().FromComponentOn(SceneObject).AsSingle();
        var cameraRotatorSettings = areaCameraRotatorSettings ?? Container.Resolve<AssetStore>().LoadSettings<AreaCameraRotatorSettings>();
        Container.BindInterfacesTo<AreaCameraRotator>().AsSingle().WithArguments(cameraRotatorSettings);
        Container.BindInterfacesTo<PlayerSpeedSwitcher>().AsSingle();
        Container.BindInterfacesAndSelfTo<FastCleanRoom>().AsSingle();
        Container.BindInterfacesTo<RoomChangeHandCleaner>().AsSingle();
        Container.Bind<CleanersPool>().FromComponentInHierarchy().AsSingle();
        Container.Bind<VfxSmokePool>().FromComponentInHierarchy().AsSingle();
        Container.Bind<RectPool>().FromComponentInHierarchy().AsSingle();
        Container.Bind<MoneyTransitionToUI>().FromComponentInHierarchy().AsSingle();
        Container.Bind<CleaningConfig>().FromInstance(cleaningConfig ?? Container.Resolve<AssetStore>().LoadSettings<CleaningConfig>());
        Container.Bind<CurrencySpawner>().AsSingle();

        BindExecutionOrder(Container);
    }

    /// <summary>The services that read the player's input.</summary>
    public void RegisterInputs(DiContainer container)
    {
        container.BindInterfacesAndSelfTo<InputReader>().AsSingle();
        container.Bind<PlayerInput>().AsSingle();
    }

    /// <summary>The services every mall scene needs, test scenes included.</summary>
    public void RegisterNecessaries(DiContainer container)
    {
        container.Bind<SceneRunletRunner>().FromNewComponentOn(SceneObject).AsSingle();
        var transitorSettings = itemsTransitorSettings ?? container.Resolve<AssetStore>().LoadSettings<ItemsTransitorSettings>();
        container.Bind<ItemsTransitor>().AsSingle().WithArguments(transitorSettings);
        container.BindInterfacesTo<RoomsContentFactory>().AsSingle();
        container.BindInterfacesTo<GameTimeService>().AsSingle();
    }

    public static void BindExecutionOrder(DiContainer container)
    {
        container.BindExecutionOrder<InputReader>(-1000);
        container.BindExecutionOrder<EstateOrder>(500);
    }
}
