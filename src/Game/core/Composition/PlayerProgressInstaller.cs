using Mall.Engine.Injection;
using Mall.Game.BalanceSheet;
using Mall.Game.PlayerProgress;
using Microsoft.Extensions.Logging;

namespace Mall.Game;

/// <summary>The player's cash and level: every start of the scene begins with 2500 cash at level 1.</summary>
public sealed class PlayerProgressInstaller : Installer
{
    public const int StartCurrency = 2500;

    public override void InstallBindings()
    {
        Container.Bind<Wallet>().FromMethod(_ => new Wallet(StartCurrency)).AsSingle();
        Container.BindInterfacesAndSelfTo<PlayerLevel>()
            .FromMethod(c => new PlayerLevel(1, c.Resolve<Levels>().LevelsData.Select(l => l.Exp).ToArray(), c.Resolve<ILogger>()))
            .AsSingle();
    }
}
