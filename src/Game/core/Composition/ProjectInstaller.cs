using Mall.Engine.Assets;
using Mall.Engine.Injection;
using Mall.Engine.Storage;
using Mall.Engine.Web;
using Mall.Game.BalanceSheet;
using Mall.Game.Configuration;
using Mall.Game.Estates;
using Mall.Game.Items;
using Microsoft.Extensions.Logging;

namespace Mall.Game;

/// <summary>Bindings that live for the whole run: the settings assets, the balance injector, the store and the log.</summary>
public sealed class ProjectInstaller(GameEnvironment environment) : Installer
{
    public override void InstallBindings()
    {
        var world = Container.World;
        var assets = environment.Assets;

        Container.Bind<ILogger>().FromInstance(world.Log);
        Container.Bind<AssetStore>().FromInstance(assets);
        Container.Bind<KeyValueStore>().FromMethod(_ => new KeyValueStore(environment.SaveFolder, world.Log)).AsSingle();
        Container.Bind<IWebRequests>().To<HttpWebRequests>().AsSingle();

        Container.Bind<Constants>().FromInstance(assets.LoadSettings<Constants>());
        Container.Bind<IBalanceInjector>().To<BalanceInjector>().AsSingle();
        Container.Bind<Levels>().FromInstance(assets.LoadSettings<Levels>());
        Container.Bind<CurrencySettings>().FromInstance(assets.LoadSettings<CurrencySettings>());
        Container.Bind<BalanceSheetLoader>().FromMethod(c => SheetLoader(c, assets)).AsSingle();

        var start = assets.LoadSettings<ConfigurableStart>();
        start.IsDevelopment = environment.IsDevelopment;
        start.Enable(world);
    }

    /// <summary>The shipped local copy serves unless a document identifier asks for a download, which falls back to it.</summary>
    private static BalanceSheetLoader SheetLoader(DiContainer c, AssetStore assets)
    {
        var settings = assets.LoadSettings<BalanceSheetSettings>();
        var log = c.Resolve<ILogger>();
        var readers = TableReaderRegistry.CreateDefault(log).RegisterRow<ExpTable>().RegisterRow<EstateTable>();
        var localCopy = assets.LoadText(LocalCopyOf(BalanceInjectorIniter.SheetName));
        var download = !string.IsNullOrWhiteSpace(settings.TableKey);
        return new BalanceSheetLoader(settings, c.Resolve<IWebRequests>(), readers, log, download ? null : localCopy, localCopy);
    }

    public static string LocalCopyOf(string sheetName) => $"balance/{sheetName}.csv";
}
