using Mall.Content;
using Mall.Engine.Assets;
using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Engine.Storage;
using Mall.Engine.Timeline;
using Mall.Game.BalanceSheet;

namespace Mall.TestSupport;

/// <summary>The real game started headless on the shipped assets, with its own save folder.</summary>
public sealed class GameRun : IDisposable
{
    /// <param name="playCutScene">Leave a first launch's opening cut scene playing; otherwise it is ended at once, as if watched to its end.</param>
    public GameRun(string saveFolder, Action<GameRun>? beforeMain = null, IFileSystem? saveFiles = null, bool playCutScene = false)
    {
        SaveFolder = saveFolder;
        Host = new HeadlessHost(new() { LoggerFactory = Log });
        var options = new GameStartOptions(AssetStore.FindDefaultRoot(), saveFolder, DevMode: false);
        GameContent.Start(Host.World, saveFiles == null ? options : options with { SaveFiles = saveFiles });
        beforeMain?.Invoke(this);
        if (!Host.RunUntil(() => Host.World.Scenes.ActiveSceneName == BalanceInjectorIniter.MainScene && Scene.IsRunning, 600))
            throw new InvalidOperationException("The main scene did not start:\n" + string.Join("\n", Log.Messages));
        if (!playCutScene) EndCutScene();
    }

    public HeadlessHost Host { get; }

    public CapturingLoggerFactory Log { get; } = new();

    public string SaveFolder { get; }

    public SceneContext Scene => Host.World.Scenes.FindFirst<SceneContext>(includeInactive: true)!;

    public T Resolve<T>() => Scene.Container.Resolve<T>();

    /// <summary>Ends the opening cut scene, if one plays, the way it ends by itself: its object switches off.</summary>
    public void EndCutScene()
    {
        var cutScene = Host.World.Scenes.FindFirst<TimelinePlayer>();
        if (cutScene == null || !cutScene.IsPlaying) return;
        cutScene.SceneObject.SetActive(false);
        Host.RunFrames(1);
    }

    public void Dispose() => Host.Dispose();
}
