using Mall.Content.Scenes;
using Mall.Engine.Assets;
using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Engine.Web;
using Mall.Game.BalanceSheet;
using Mall.Game.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Balance;

public sealed class BalanceInjectorIniterTests : IDisposable
{
    private const string ServedSheet =
        "reader:AggregatedTable,Value\nRoomMoveSpeed,4.5\n\nreader:HTable<ExpTable>,Exp,CashReward\nlevel_1,11,0\nlevel_5,4242,77\n";

    private readonly CapturingLoggerFactory log = new();
    private readonly HeadlessHost host;
    private readonly Levels levels = new() { LevelsData = Enumerable.Range(0, 12).Select(i => new LevelData { Exp = i * 10 }).ToArray() };
    private readonly Constants constants = new();
    private readonly string localCopy = new AssetStore(AssetStore.FindDefaultRoot()).LoadText(ProjectInstaller.LocalCopyOf(BalanceInjectorIniter.SheetName));

    public BalanceInjectorIniterTests() => host = new HeadlessHost(new() { LoggerFactory = log });

    public void Dispose() => host.Dispose();

    private bool Start(string documentAddress, string? textAsset, int maxFrames = 3000)
    {
        var settings = new BalanceSheetSettings { DocumentAddress = documentAddress, TableKey = "doc-1" };
        ProjectContext.Configure(host.World, new Bindings(this, settings, textAsset));
        host.World.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        host.World.Scenes.Register(BalanceInjectorIniter.MainScene, _ => { });
        host.World.Scenes.Load(LoadingScene.Name);
        // The download runs on the network, so frames go on in real time until it lands.
        for (var i = 0; i < maxFrames; i++)
        {
            if (host.World.Scenes.ActiveSceneName == BalanceInjectorIniter.MainScene) return true;
            host.RunFrames(1);
            Thread.Sleep(2);
        }

        return false;
    }

    [Fact]
    public void A_downloaded_sheet_is_injected_before_the_mall_opens()
    {
        using var server = new SheetServer(200, ServedSheet);

        Assert.True(Start(server.DocumentAddress, textAsset: null));

        Assert.Equal("/spreadsheets/d/doc-1/export?format=csv&sheet=Sheet2", Assert.Single(server.Requests));
        Assert.Equal(4242, levels.LevelsData[5].Exp);
        Assert.Equal(77, levels.LevelsData[5].Reward);
        Assert.Equal(40, levels.LevelsData[4].Exp);
        Assert.Equal(4.5f, constants.RoomMoveSpeed);
        Assert.Contains(log.Messages, m => m.Contains("Can't find balance value with key level_4"));
    }

    [Theory]
    [InlineData(500)]
    [InlineData(404)]
    public void A_failing_server_falls_back_to_the_local_copy(int status)
    {
        using var server = new SheetServer(status, "nope");

        Assert.True(Start(server.DocumentAddress, textAsset: null));

        Assert.Equal(1400, levels.LevelsData[8].Exp);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("HTTP Error"));
        Assert.Contains(log.Messages, m => m.Contains("using the local copy"));
    }

    [Fact]
    public void No_server_at_all_falls_back_to_the_local_copy()
    {
        int port;
        using (var gone = new SheetServer(200, ""))
            port = gone.Port;

        Assert.True(Start($"http://127.0.0.1:{port}/spreadsheets/d/", textAsset: null));
        Assert.Equal(1400, levels.LevelsData[8].Exp);
    }

    [Fact]
    public void A_layout_error_stops_the_start()
    {
        // The local copy is read at once, so a few frames show that nothing more happens.
        Assert.False(Start("http://127.0.0.1:1/", textAsset: "reader:NoSuchReader,Value\nx,1\n", maxFrames: 30));

        Assert.Equal(LoadingScene.Name, host.World.Scenes.ActiveSceneName);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Sheet2") && e.Message.Contains("NoSuchReader"));
    }

    [Fact]
    public void The_start_traces_the_first_level_at_debug_level_only()
    {
        Assert.False(Start("http://127.0.0.1:1/", textAsset: "reader:NoSuchReader,Value\nx,1\n", maxFrames: 30));

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Debug && e.Message == "10");
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Information);
    }

    private sealed class Bindings(BalanceInjectorIniterTests test, BalanceSheetSettings settings, string? textAsset) : Installer
    {
        public override void InstallBindings()
        {
            var logger = Container.World.Log;
            Container.Bind<ILogger>().FromInstance(logger);
            Container.Bind<Levels>().FromInstance(test.levels);
            Container.Bind<Constants>().FromInstance(test.constants);
            Container.Bind<IBalanceInjector>().To<BalanceInjector>().AsSingle();
            Container.Bind<IWebRequests>().To<HttpWebRequests>().AsSingle();
            Container.Bind<BalanceSheetLoader>().FromMethod(_ => new BalanceSheetLoader(
                settings, Container.Resolve<IWebRequests>(), ProjectInstaller.TableReaders(logger), logger, textAsset, test.localCopy)).AsSingle();
        }
    }
}
