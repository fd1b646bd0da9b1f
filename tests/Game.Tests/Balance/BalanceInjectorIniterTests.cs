/*
 * Runs the game's start from the loading scene in a headless world and checks that balance data
 * reaches the level table and constants before the main scene opens. Start binds the services,
 * loads the loading scene and steps frames until the main scene is active, the game reports a stop
 * or the frames run out. The sheet comes from a given text, from a local test server, or from the
 * local copy when the download fails. Tests then inspect the shared levels, constants and captured
 * log.
 */
using System.Globalization;
using Mall.Content.Scenes;
using Mall.Engine.Assets;
using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Engine.Rendering;
using Mall.Engine.Web;
using Mall.Game.BalanceSheet;
using Mall.Game.Tests.Support;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Balance;

public sealed class BalanceInjectorIniterTests : IDisposable
{
    /// <summary>
    /// Leaves out levels 2 to 4 on purpose, so that a missing row can be seen to keep the old
    /// value.
    /// </summary>
    private const string ServedSheet =
        "reader:AggregatedTable,Value\nRoomMoveSpeed,4.5\n\nreader:HTable<ExpTable>,Exp,CashReward\nlevel_1,11,0\nlevel_5,4242,77\n";

    // level_1 to level_8 of the shipped sheet as (Exp, CashReward): every row must reach the level table.
    private static readonly (int Exp, int Reward)[] ShippedLevels = [(30, 0), (80, 300), (160, 500), (280, 700), (450, 900), (680, 1100), (1000, 1300), (1400, 1500)];

    private readonly CapturingLoggerFactory log = new();
    private readonly HeadlessHost host;
    /// <summary>
    /// Entry i starts with Exp i * 10 and no reward, so an entry that was not injected can be
    /// recognised: entry 4 stays at 40.
    /// </summary>
    private readonly Levels levels = new() { LevelsData = Enumerable.Range(0, 12).Select(i => new LevelData { Exp = i * 10 }).ToArray() };
    private readonly Constants constants = new();
    /// <summary>
    /// Starts as the shipped sheet. A test may replace it, but only before Start, because the
    /// loader receives it when the container creates it.
    /// </summary>
    private string localCopy = new AssetStore(AssetStore.FindDefaultRoot()).LoadText(ProjectInstaller.LocalCopyOf(BalanceInjectorIniter.SheetName));

    public BalanceInjectorIniterTests() => host = new HeadlessHost(new() { LoggerFactory = log });

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Returns true only if the main scene opened. False means either a reported stop or no more
    /// frames, so tests that expect false check the scene, the log or the stop reason too. A null
    /// textAsset makes the start download the sheet, and a null injector selects the real one.
    /// </summary>
    private bool Start(string documentAddress, string? textAsset, int maxFrames = 3000, IBalanceInjector? injector = null)
    {
        var settings = new BalanceSheetSettings { DocumentAddress = documentAddress, TableKey = "doc-1" };
        // Bindings and both scenes must be in place before the loading scene is loaded, since it
        // resolves services and switches to the main scene by name.
        ProjectContext.Configure(host.World, new Bindings(this, settings, textAsset, injector));
        host.World.Scenes.Register(LoadingScene.Name, LoadingScene.Build);
        host.World.Scenes.Register(BalanceInjectorIniter.MainScene, _ => { });
        host.World.Scenes.Load(LoadingScene.Name);
        // The download runs on the network, so frames go on in real time until it lands.
        for (var i = 0; i < maxFrames; i++)
        {
            if (host.World.Scenes.ActiveSceneName == BalanceInjectorIniter.MainScene) return true;
            if (ApplicationEvents.Of(host.World).StopReason != null) return false;
            host.RunFrames(1);
            // With the default 3000 frames this allows the download at least six seconds.
            Thread.Sleep(2);
        }

        return false;
    }

    [Fact]
    public void A_downloaded_sheet_is_injected_before_the_mall_opens()
    {
        using var server = new SheetServer(200, ServedSheet);

        Assert.True(Start(server.DocumentAddress, textAsset: null));

        // Also proves that the sheet was requested exactly once.
        Assert.Equal("/spreadsheets/d/doc-1/export?format=csv&sheet=Sheet2", Assert.Single(server.Requests));
        Assert.Equal(4242, levels.LevelsData[5].Exp);
        Assert.Equal(77, levels.LevelsData[5].Reward);
        // The served sheet has no level_4, so the entry keeps its 40 and the log names the missing
        // key.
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

        AssertShippedLevels();
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("HTTP Error"));
        Assert.Contains(log.Messages, m => m.Contains("using the local copy"));
    }

    [Fact]
    public void No_server_at_all_falls_back_to_the_local_copy()
    {
        int port;
        // The server is closed before its port is used, so nothing listens there during the start.
        using (var gone = new SheetServer(200, ""))
            port = gone.Port;

        Assert.True(Start($"http://127.0.0.1:{port}/spreadsheets/d/", textAsset: null));
        AssertShippedLevels();
    }

    [Fact]
    public void A_layout_error_stops_the_start()
    {
        // The local copy is read at once, so a few frames show that nothing more happens.
        Assert.False(Start("http://127.0.0.1:1/", textAsset: "reader:NoSuchReader,Value\nx,1\n", maxFrames: 30));

        Assert.Equal(LoadingScene.Name, host.World.Scenes.ActiveSceneName);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("Sheet2") && e.Message.Contains("NoSuchReader"));
    }

    private void AssertShippedLevels()
    {
        // Row level_N goes to entry N, so the eight shipped levels fill entries 1 to 8.
        Assert.Equal(ShippedLevels, levels.LevelsData[1..9].Select(l => (l.Exp, l.Reward)));
        // Entry 0 and those past the sheet's last level keep what the table held.
        Assert.Equal([(0, 0), (90, 0)], new[] { levels.LevelsData[0], levels.LevelsData[9] }.Select(l => (l.Exp, l.Reward)));
    }

    // text: the local copy read, or "download:" and the served text, with a local copy of "fallback:" when given.
    public static TheoryData<string?, string?, string> BrokenSheets => new()
    {
        { "reader:HTable<ExpTable>,Exp,CashReward\nlevel_1,lots,0\n", null, "row 2, column B \"Exp\", reader HTable<ExpTable>" },
        { "", null, "the sheet is empty" },
        { "Tuning notes\n,,\n", null, "holds no table" },
        { null, "reader:Nope,Value\nx,1\n", "row 1, column A, reader Nope" },
        { null, "", "no text could be read" },
    };

    /// <summary>
    /// Where the first value is null the download is tried, the server answers 500, and the second
    /// value serves as the local copy. Otherwise the first value is itself the sheet that is read.
    /// The third is the text the player must be shown.
    /// </summary>
    [Theory]
    [MemberData(nameof(BrokenSheets))]
    public void A_sheet_that_cant_be_read_stops_the_game_with_the_error_on_the_loading_screen(string? textAsset, string? fallback, string shown)
    {
        using var server = new SheetServer(500, "down");
        if (fallback != null) localCopy = fallback;
        var injector = new RecordingInjector();

        Assert.False(Start(server.DocumentAddress, textAsset, injector: injector));

        var screen = host.World.Scenes.FindFirst<WorldText>()!.Text;
        Assert.StartsWith(BalanceInjectorIniter.StoppedTitle, screen);
        // The message is wrapped for the screen, so line breaks are turned back into spaces before
        // searching.
        Assert.Contains(shown, screen.Replace('\n', ' '));
        // A line may exceed 30 characters only when it is a single word with no space to break at.
        Assert.All(screen.Split('\n'), line => Assert.True(line.Length <= 30 || !line.Contains(' '), line));
        Assert.Contains(shown, ApplicationEvents.Of(host.World).StopReason);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains(BalanceInjectorIniter.StoppedTitle));
        Assert.DoesNotContain(log.Messages, m => m.Contains("forgotten", StringComparison.OrdinalIgnoreCase));
        // Init must not be reached after a failed load, or the game would go on without balance
        // values.
        Assert.False(injector.Initialised);
    }

    [Fact]
    public void A_sheet_that_loads_is_no_stop() =>
        Assert.True(Start("http://127.0.0.1:1/", textAsset: localCopy, maxFrames: 30) && ApplicationEvents.Of(host.World).StopReason == null);

    /// <summary>
    /// Stands in for the real injector and changes no target; it only notes whether Init was
    /// called.
    /// </summary>
    private sealed class RecordingInjector : IBalanceInjector
    {
        public bool Initialised { get; private set; }

        public void Inject(string key, object target)
        {
        }

        public void Init(BalanceSheet.Balance? balance) => Initialised = true;
    }

    [Fact]
    public void The_start_traces_the_first_level_at_debug_level_only()
    {
        // Read before Start, because the injection changes this entry from 10 to the shipped 30,
        // while the debug entry must show the 10.
        var firstLevel = levels.LevelsData[1].Exp.ToString(CultureInfo.InvariantCulture);

        Assert.True(Start("http://127.0.0.1:1/", textAsset: localCopy, maxFrames: 30));

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Debug && e.Message == firstLevel);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Information);
    }

    /// <summary>
    /// Binds the test's own Levels and Constants instances, so what the game injects can be read
    /// back from the test's fields.
    /// </summary>
    private sealed class Bindings(BalanceInjectorIniterTests test, BalanceSheetSettings settings, string? textAsset, IBalanceInjector? injector) : Installer
    {
        public override void InstallBindings()
        {
            var logger = Container.World.Log;
            Container.Bind<ILogger>().FromInstance(logger);
            Container.Bind<Levels>().FromInstance(test.levels);
            Container.Bind<Constants>().FromInstance(test.constants);
            if (injector != null) Container.Bind<IBalanceInjector>().FromInstance(injector);
            else Container.Bind<IBalanceInjector>().To<BalanceInjector>().AsSingle();
            Container.Bind<IWebRequests>().To<HttpWebRequests>().AsSingle();
            // Built by a method because it mixes resolved services with values of the single test;
            // the lambda runs when the loader is first needed.
            Container.Bind<BalanceSheetLoader>().FromMethod(_ => new BalanceSheetLoader(
                settings, Container.Resolve<IWebRequests>(), ProjectInstaller.TableReaders(logger), logger, textAsset, test.localCopy)).AsSingle();
        }
    }
}
