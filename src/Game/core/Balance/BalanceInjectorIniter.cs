using Mall.Engine.Scenes;
using Mall.Engine.Tasks;
using Microsoft.Extensions.Logging;

namespace Mall.Game.BalanceSheet;

/// <summary>
/// The loading scene's start: loads the sheet "Sheet2", injects the level rows and the constants,
/// then opens the main scene. A sheet with a layout error stops here, logged, and "Main" is not loaded.
/// </summary>
public sealed class BalanceInjectorIniter : Component
{
    public const string SheetName = "Sheet2";
    public const string MainScene = "Main";
    public const string LevelKeyFormat = "level_{0}";
    public const int SheetLevels = 8;

    private BalanceSheetLoader sheetLoader = null!;
    private IBalanceInjector balanceInjector = null!;
    private Levels levels = null!;
    private Constants constants = null!;
    private ILogger logger = null!;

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

        var balance = await sheetLoader.Load(SheetName, SceneObject.DestroyCancellationToken);
        balanceInjector.Init(balance);
        for (var i = 1; i <= SheetLevels; i++)
            balanceInjector.Inject(string.Format(System.Globalization.CultureInfo.InvariantCulture, LevelKeyFormat, i), levels.LevelsData[i]);
        balanceInjector.Inject("key", constants);
        World.Scenes.Load(MainScene);
    }
}
