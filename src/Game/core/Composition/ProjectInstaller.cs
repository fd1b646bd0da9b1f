using Mall.Engine;
using Mall.Engine.Assets;
using Mall.Engine.Injection;
using Mall.Engine.Storage;
using Mall.Engine.Web;
using Mall.Game.BalanceSheet;
using Mall.Game.Configuration;
using Mall.Game.Estates;
using Mall.Game.Items;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;

namespace Mall.Game;

/// <summary>Bindings that live for the whole run: the settings assets, the balance injector, the store and the log.</summary>
public sealed class ProjectInstaller(GameEnvironment environment) : Installer
{
    public const string FormFactorsFolder = "FormFactors";

    public override void InstallBindings()
    {
        var world = Container.World;
        var assets = environment.Assets;

        Container.Bind<ILogger>().FromInstance(world.Log);
        Container.Bind<AssetStore>().FromInstance(assets);
        Container.Bind<KeyValueStore>().FromMethod(_ => OpenStore(world, environment.SaveFolder, environment.SaveFiles)).AsSingle();
        Container.Bind<IWebRequests>().To<HttpWebRequests>().AsSingle();

        Container.Bind<IReadOnlyDictionary<RoomFormFactor, RoomFormFactorSettings>>().FromInstance(FormFactors(assets));
        Container.Bind<Constants>().FromInstance(assets.LoadSettings<Constants>());
        Container.Bind<IBalanceInjector>().To<BalanceInjector>().AsSingle();
        Container.Bind<Levels>().FromInstance(assets.LoadSettings<Levels>());
        Container.Bind<CurrencySettings>().FromInstance(assets.LoadSettings<CurrencySettings>());
        Container.Bind<BalanceSheetLoader>().FromMethod(c => SheetLoader(c, assets)).AsSingle();

        var start = assets.LoadSettings<ConfigurableStart>();
        start.IsDevelopment = environment.IsDevelopment;
        start.Enable(world);
    }

    /// <summary>The save store of <paramref name="world"/>: it writes what changed once at the end of each frame, and the rest when the project context disposes it.</summary>
    public static KeyValueStore OpenStore(World world, string folder, IFileSystem? files = null)
    {
        var store = new KeyValueStore(folder, world.Log, files ?? new DiskFileSystem());
        world.FrameEnded += store.WritePending;
        return store;
    }

    /// <summary>The shipped local copy serves unless a document identifier asks for a download, which falls back to it.</summary>
    private static BalanceSheetLoader SheetLoader(DiContainer c, AssetStore assets)
    {
        var settings = assets.LoadSettings<BalanceSheetSettings>();
        var log = c.Resolve<ILogger>();
        var readers = TableReaders(log);
        var localCopy = assets.LoadText(LocalCopyOf(BalanceInjectorIniter.SheetName));
        var download = !string.IsNullOrWhiteSpace(settings.TableKey);
        return new BalanceSheetLoader(settings, c.Resolve<IWebRequests>(), readers, log, download ? null : localCopy, localCopy);
    }

    /// <summary>Every table reader the game's sheet may name.</summary>
    public static TableReaderRegistry TableReaders(ILogger log) =>
        TableReaderRegistry.CreateDefault(log).RegisterRow<ExpTable>().RegisterRow<EstateTable>().RegisterRow<RoomPricingTable>().RegisterRow<DirtyRoomTable>().RegisterRow<ShopTable>();

    /// <summary>The settings of every room shape, from the folder "FormFactors"; two for one shape stop the start.</summary>
    public static IReadOnlyDictionary<RoomFormFactor, RoomFormFactorSettings> FormFactors(AssetStore assets)
    {
        var settings = new Dictionary<RoomFormFactor, RoomFormFactorSettings>();
        foreach (var asset in assets.LoadAllSettings<RoomFormFactorSettings>(FormFactorsFolder))
            if (!settings.TryAdd(asset.formFactor, asset))
                throw new InvalidOperationException($"Two settings assets in {FormFactorsFolder} are for the form factor {asset.formFactor}.");
        return settings;
    }

    public static string LocalCopyOf(string sheetName) => $"balance/{sheetName}.csv";
}
