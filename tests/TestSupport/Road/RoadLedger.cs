using Mall.Engine.Scenes;
using Mall.Game;
using Mall.Game.Characters;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;

namespace Mall.TestSupport.Road;

/// <summary>
/// Where the money went while the road was played: every change of the wallet under the stage
/// it happened in, the cash that landed on and was taken from each cash pile, the guests served
/// and the levels reached. Piles and guests are looked at once a frame by <see cref="Observe"/>.
/// </summary>
public sealed class RoadLedger : IDisposable
{
    private const int PileRescanFrames = 10;

    private readonly GameRun run;
    private readonly Wallet wallet;
    private readonly Dictionary<ItemsPile, HashSet<PhysicItem>> settled = [];
    private readonly Dictionary<ItemsPile, int> landed = [];
    private readonly Dictionary<ItemsPile, int> taken = [];
    private readonly Dictionary<string, int> takenInStage = [];
    private readonly Dictionary<Guest, float> lastProgress = [];
    private readonly HashSet<PhysicItem> now = [];
    private readonly List<int> levels = [];
    private long nextRescan;

    public RoadLedger(GameRun run)
    {
        this.run = run;
        wallet = run.Resolve<Wallet>();
        Start = wallet[ItemType.Currency];
        wallet.Changed += OnWalletChanged;
        run.Resolve<PlayerLevel>().AddLevelUpListener(OnLevelUp);
        Rescan(countWhatLies: false);
    }

    public int Start { get; }

    /// <summary>The stage that the wallet's changes are filed under from now on.</summary>
    public string Stage { get; set; } = "";

    public Dictionary<string, int> Gains { get; } = [];

    public Dictionary<string, int> Spends { get; } = [];

    public int Served { get; private set; }

    public IReadOnlyList<int> LevelsReached => levels;

    public int LandedOn(ItemsPile pile) => landed.GetValueOrDefault(pile);

    public int TakenFrom(ItemsPile pile) => taken.GetValueOrDefault(pile);

    public int TakenFromPiles => taken.Values.Sum();

    public int TakenFromPilesIn(string stage) => takenInStage.GetValueOrDefault(stage);

    public int GainedIn(string stage) => Gains.GetValueOrDefault(stage);

    public int SpentIn(string stage) => Spends.GetValueOrDefault(stage);

    /// <summary>Compares every cash pile with the last frame and counts the guests whose service has just ended.</summary>
    public void Observe()
    {
        if (run.Host.World.Time.FrameCount >= nextRescan) Rescan(countWhatLies: true);
        foreach (var (pile, seen) in settled)
        {
            now.Clear();
            if (pile.IsAlive())
                foreach (var item in pile) now.Add(item);
            foreach (var item in now)
                if (!seen.Contains(item)) landed[pile] = LandedOn(pile) + item.Count;
            foreach (var item in seen)
            {
                if (now.Contains(item)) continue;
                taken[pile] = TakenFrom(pile) + item.Count;
                takenInStage[Stage] = TakenFromPilesIn(Stage) + item.Count;
            }
            seen.Clear();
            seen.UnionWith(now);
        }

        foreach (var guest in run.Resolve<TempAISpawner>().Guests)
        {
            var progress = guest.ServiceProgress;
            if (progress >= 1f && lastProgress.GetValueOrDefault(guest) < 1f) Served++;
            lastProgress[guest] = progress;
        }
    }

    public void Dispose()
    {
        wallet.Changed -= OnWalletChanged;
        run.Resolve<PlayerLevel>().RemoveLevelUpListener(OnLevelUp);
    }

    /// <summary>Finds the piles made since the last look; what already lies on a pile at the start is not counted as landed.</summary>
    private void Rescan(bool countWhatLies)
    {
        nextRescan = run.Host.World.Time.FrameCount + PileRescanFrames;
        foreach (var pile in run.Host.World.Scenes.FindAll<ItemsPile>())
        {
            if (pile.SceneObject.Tag != TagsAndLayers.PileTag || settled.ContainsKey(pile)) continue;
            settled[pile] = countWhatLies ? [] : [.. pile];
        }
    }

    private void OnWalletChanged(ItemType type, int total, int previous)
    {
        if (type != ItemType.Currency) return;
        var change = total - previous;
        var book = change >= 0 ? Gains : Spends;
        book[Stage] = book.GetValueOrDefault(Stage) + Math.Abs(change);
    }

    private Task OnLevelUp(int level)
    {
        levels.Add(level);
        return Task.CompletedTask;
    }
}
