using Mall.Content;
using Mall.Engine.Assets;
using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Engine.Storage;
using Mall.Game.BalanceSheet;

namespace Mall.TestSupport;

/// <summary>The real game started headless on the shipped assets, with its own save folder.</summary>
public sealed class GameRun : IDisposable
{
    public GameRun(string saveFolder, Action<GameRun>? beforeMain = null, IFileSystem? saveFiles = null)
    {
        SaveFolder = saveFolder;
        Host = new HeadlessHost(new() { LoggerFactory = Log });
        var options = new GameStartOptions(AssetStore.FindDefaultRoot(), saveFolder, DevMode: false);
        GameContent.Start(Host.World, saveFiles == null ? options : options with { SaveFiles = saveFiles });
        beforeMain?.Invoke(this);
        if (!Host.RunUntil(() => Host.World.Scenes.ActiveSceneName == BalanceInjectorIniter.MainScene && Scene.IsRunning, 600))
            throw new InvalidOperationException("The main scene did not start:\n" + string.Join("\n", Log.Messages));
    }

    public HeadlessHost Host { get; }

    public CapturingLoggerFactory Log { get; } = new();

    public string SaveFolder { get; }

    public SceneContext Scene => Host.World.Scenes.FindFirst<SceneContext>(includeInactive: true)!;

    public T Resolve<T>() => Scene.Container.Resolve<T>();

    public void Dispose() => Host.Dispose();
}
