using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Engine.Tasks;
using Microsoft.Extensions.Logging;

namespace Mall.Game.BalanceSheet;

/// <summary>
/// The loading scene's start: loads the sheet "Sheet2", injects the level rows and the constants,
/// then opens the main scene. A sheet that can't be read stops the game here, with the error on the
/// loading screen: "Main" is not loaded, so nothing is priced from a broken sheet, nor saved.
/// </summary>
public sealed class BalanceInjectorIniter : Component
{
    public const string SheetName = "Sheet2";
    public const string MainScene = "Main";
    public const string LevelKeyFormat = "level_{0}";
    public const int SheetLevels = 8;
    public const string StoppedTitle = "The game can't start";

    /// <summary>Raised with the reason when the start stops, for the loading screen to show it.</summary>
    public event Action<string>? Stopped;

    private BalanceSheetLoader sheetLoader = null!;
    private IBalanceInjector balanceInjector = null!;
    private Levels levels = null!;
    private Constants constants = null!;
    private ILogger logger = null!;

    [Inject]
    public void Construct(IBalanceInjector balanceInjector, Levels levels, Constants constants, BalanceSheetLoader sheetLoader, ILogger logger)
    {
        this.balanceInjector = balanceInjector;
        this.levels = levels;
        this.constants = constants;
        this.sheetLoader = sheetLoader;
        this.logger = logger;
    }

    protected override void Start() => Run().Forget(logger);

    private async Task Run()
    {
        if (levels.LevelsData.Length <= SheetLevels)
            throw new InvalidOperationException($"The level table holds {levels.LevelsData.Length} entries; the sheet writes levels 1 to {SheetLevels}.");
        logger.LogDebug("{0}", levels.LevelsData[1].Exp);

        Balance? balance;
        try
        {
            balance = await sheetLoader.Load(SheetName, SceneObject.DestroyCancellationToken);
        }
        catch (BalanceSheetException error)
        {
            Stop(error.Message);
            return;
        }

        // Without a sheet every price would be nothing, and the estates would save it.
        if (balance == null)
        {
            Stop($"Balance sheet \"{SheetName}\": no text could be read (the download failed and there is no local copy)");
            return;
        }

        balanceInjector.Init(balance);
        for (var i = 1; i <= SheetLevels; i++)
            balanceInjector.Inject(string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelKeyFormat, i), levels.LevelsData[i]);
        balanceInjector.Inject("key", constants);
        World.Scenes.Load(MainScene);
    }

    private void Stop(string reason)
    {
        logger.LogError("{Title}: {Reason}", StoppedTitle, reason);
        ApplicationEvents.Of(World).Stop(reason);
        Stopped?.Invoke(reason);
    }
}
