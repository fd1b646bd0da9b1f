using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Cleaning;
using Mall.Game.GameInfrastructure;
using Mall.Game.UI;
using Mall.Game.UI.Factories;

namespace Mall.Game;

/// <summary>The interface's installer, on the root of the interface template; installed after the mall's.</summary>
public sealed class MallHudContext : MonoInstaller
{
    /// <summary>The on-screen joystick the hero is steered with.</summary>
    public FloatingJoystick joystickScript = null!;

    public CashCounter cashCounter = null!;

    /// <summary>The experience display; it listens to the player level from its start.</summary>
    public LevelBarStackingBehaviour levelBar = null!;

    /// <summary>The window in which a clean room's business is chosen.</summary>
    public BuyRoomWindow buyRoomWindow = null!;

    /// <summary>The gauge of the cleaning mode.</summary>
    public CleaningBar cleaningBar = null!;

    /// <summary>The label that pulses while the vacuum cleaner's bag is full.</summary>
    public MaxTextUIItem maxTextUIItem = null!;

    /// <summary>The template of the bars that hang over world objects.</summary>
    public Prefab transformAttachedProgressBar = null!;

    /// <summary>The interface rectangle the world-attached bars are made under.</summary>
    public RectTransform worldSpaceContainer = null!;

    public override void InstallBindings()
    {
        Container.Bind<FloatingJoystick>().FromInstance(joystickScript);
        Container.Bind<BuyRoomWindow>().FromInstance(buyRoomWindow);
        Container.Bind<CleaningBar>().FromInstance(cleaningBar);
        Container.Bind<ITransformAttachedProgressBarFactory>().To<TransformAttachedProgressBarFactory>().AsSingle()
            .WithArguments(transformAttachedProgressBar, worldSpaceContainer);
        Container.Bind<MaxTextUIItem>().FromInstance(maxTextUIItem);
        Container.Bind<HudToggler>().FromMethod(_ => new HudToggler(SceneObject)).AsSingle();
        Container.Bind<CashCounter>().FromInstance(cashCounter);
        Container.Bind<LevelBarStackingBehaviour>().FromInstance(levelBar);
    }
}
