using Mall.Engine.Injection;
using Mall.Game.GameInfrastructure;
using Mall.Game.UI;

namespace Mall.Game;

/// <summary>The interface's installer, on the root of the interface template; installed after the mall's.</summary>
public sealed class MallHudContext : MonoInstaller
{
    public CashCounter cashCounter = null!;

    public override void InstallBindings()
    {
        Container.Bind<HudToggler>().FromMethod(_ => new HudToggler(SceneObject)).AsSingle();
        Container.Bind<CashCounter>().FromInstance(cashCounter);
    }
}
