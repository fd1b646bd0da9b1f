using Mall.Content;
using Mall.Engine.Assets;
using Mall.Engine.Hosting;
using Mall.Engine.Injection;
using Mall.Game.Estates;
using Mall.Game.Items;

namespace Mall.Bench.Storage;

/// <summary>
/// Save-file writes of the real game on the real disk: at the start, while the player pays for an
/// estate every frame, on the save event (a focus loss) and at quit.
/// </summary>
public static class SaveWriteBench
{
    private const int PayingFrames = 600;

    public static void Run(TextWriter output)
    {
        var saves = Path.Combine(Path.GetTempPath(), "mall-bench-saves-" + Guid.NewGuid().ToString("N"));
        var disk = new CountingDisk();
        try
        {
            var host = new HeadlessHost();
            GameContent.Start(host.World, new GameStartOptions(AssetStore.FindDefaultRoot(), saves, DevMode: false) { SaveFiles = disk });
            if (!host.RunUntil(() => host.World.Scenes.ActiveSceneName == "Main", 600))
                throw new InvalidOperationException("The main scene did not start.");
            host.RunFrames(120);
            Print(output, "save writes, start", disk);

            // The dearest estate not yet bought, paid a coin a frame as the hero's payment stream does.
            var estate = host.World.Scenes.FindFirst<SceneContext>(includeInactive: true)!.Container.Resolve<IEstatesFactory>().AllEstates
                .Where(e => e.State != State.Bought && e.CurrentPrice != null).MaxBy(e => e.CurrentPrice!.Value.Sum(item => item.Count))!;
            if (estate.State == State.NotAvailable) estate.SetBuyState();
            disk.Reset();
            var paid = 0;
            for (; paid < PayingFrames && estate.State == State.CanBuy; paid++)
            {
                estate.CurrentPrice!.Invest([new Item { Type = ItemType.Currency, Count = 1 }], host.World.Log);
                host.RunFrames(1);
            }

            Print(output, $"save writes, paying {paid} frames", disk);

            var events = ApplicationEvents.Of(host.World);
            disk.Reset();
            events.SetPaused(true);
            Print(output, "save writes, focus loss", disk);
            events.SetPaused(false);
            host.RunFrames(120);

            disk.Reset();
            events.Quit();
            host.Dispose();
            Print(output, "save writes, quit", disk);
        }
        finally
        {
            Directory.Delete(saves, recursive: true);
        }
    }

    private static void Print(TextWriter output, string label, CountingDisk disk)
    {
        var most = disk.WritesByFrame.Count == 0 ? 0 : disk.WritesByFrame.Values.Max();
        output.WriteLine($"{label,-34} {disk.Writes,4} writes, at most {most} in a frame, {disk.WriteMilliseconds,7:0.00} ms writing");
    }
}
