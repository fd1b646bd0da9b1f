using System.Numerics;
using Mall.Engine;
using Mall.Engine.Physics;
using Mall.Engine.Scenes;
using Mall.Engine.Timeline;
using Mall.Game;
using Mall.Game.BalanceSheet;
using Mall.Game.Characters;
using Mall.Game.Estates;
using Mall.Game.GameInfrastructure;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.UI;

namespace Mall.TestSupport.Road;

/// <summary>
/// A new game's first steps, played by a <see cref="ScriptedPlayer"/> from a fresh save whose
/// opening cut scene still plays: the cut scene ends by itself, the hero cleans the first room,
/// buys its business through the purchase window's buttons, serves the first guests at the cash
/// desk, collects their cash, buys the cashier on its spot and reaches level 2. Each stage fails
/// with the milestone it missed and where the hero stood; the <see cref="Ledger"/> keeps the money.
/// </summary>
public sealed partial class MainRoad : IDisposable
{
    public const string RoomName = "M1";

    /// <summary>How many guests the hero serves before it goes for their cash: the tutorial room's first guests.</summary>
    public const int GuestsToServe = 4;

    public const string CutScene = "cut scene", Cleaning = "cleaning", Buying = "buying the business", Serving = "serving",
        Collecting = "collecting", BuyingObject = "buying the cashier", LevelUp = "level up";

    private const int BinCashFrames = 90;

    private readonly GameRun run;
    private readonly MallSceneCompositor compositor;
    private readonly List<string> reached = [];

    /// <param name="frame">Runs one frame of the game; by default a plain step of the headless clock.</param>
    public MainRoad(GameRun run, Action<World>? frame = null)
    {
        this.run = run;
        compositor = (MallSceneCompositor)run.Resolve<IGameCompositor<MallSceneStates>>();
        Ledger = new RoadLedger(run);
        Player = new ScriptedPlayer(run, Ledger.Observe, frame);
        Room = run.Host.World.Scenes.FindAll<Room>().SingleOrDefault(r => r.Name == RoomName) ?? throw new KeyNotFoundException($"No room {RoomName} in the scene.");
    }

    public ScriptedPlayer Player { get; }

    public RoadLedger Ledger { get; }

    public Room Room { get; }

    /// <summary>The milestones passed so far, in order.</summary>
    public IReadOnlyList<string> Reached => reached;

    /// <summary>What the purchase window's card asked for the business, as the player read it.</summary>
    public int BusinessPrice { get; private set; }

    /// <summary>What the cashier's spot asked for before the hero stood on it.</summary>
    public int ObjectPrice { get; private set; }

    public RoomContentType Business { get; private set; }

    /// <summary>The cash desk's pile, once the business stands.</summary>
    public ItemsPile? DeskPile { get; private set; }

    private Hero Hero => run.Resolve<Hero>();

    /// <summary>Plays every stage in order.</summary>
    public void Play()
    {
        WatchCutScene();
        CleanRoom();
        BuyBusiness();
        ServeGuests();
        CollectCash();
        BuyCashier();
        ReachLevel2();
    }

    public void WatchCutScene()
    {
        Ledger.Stage = CutScene;
        Reach("the opening cut scene plays", compositor.CurrentStateKey == MallSceneStates.FirstCutScene);
        var cutScene = run.Host.World.Scenes.FindFirst<TimelinePlayer>();
        Reach("the opening cut scene ends by itself", Player.StandUntil(() => compositor.CurrentStateKey == MallSceneStates.Walking && cutScene?.IsPlaying != true, 60f));
        Reach("the hero is back under the player's control", Hero.GetComponent<ControllingByPlayer>()?.Enabled == true);
    }

    public void CleanRoom()
    {
        Ledger.Stage = Cleaning;
        var entrance = Room.entrances[0];
        Reach("the hero walks up to the first room's door", Player.WalkTo(entrance.Position - (entrance.Forward * 2.5f)));
        Player.WalkTo(entrance.Position + (entrance.Forward * 1.5f));
        var vacuum = Hero.vacuumCleaner;
        Reach("walking into the dirty room starts the cleaning mode", compositor.CurrentStateKey == MallSceneStates.Cleaning);
        Reach("the vacuum cleaner comes out", Player.StandUntil(() => vacuum.SceneObject.ActiveInHierarchy, 2f));
        Sweep(Room.CurrentContentObject as DirtyPlace ?? throw new InvalidOperationException($"{RoomName} holds {Room.CurrentContentObject} rather than dirt."), vacuum);
        Reach("the room is clean", Player.StandUntil(() => Room.State == RoomContentType.Clean && compositor.CurrentStateKey == MallSceneStates.Walking, 5f));
        // The bins' cash flies to the counter for under a second before the wallet counts it.
        Player.StandFor(BinCashFrames);
    }

    public void BuyBusiness()
    {
        Ledger.Stage = Buying;
        var window = run.Resolve<BuyRoomWindow>();
        var area = Room.SceneObject.GetComponentInChildren<RoomBuildArea>();
        Reach("the clean room shows its build area", area != null && area.SceneObject.ActiveInHierarchy);
        Player.WalkTo(area!.Transform.Position, near: 0.3f);
        Reach("standing on the build area opens the purchase window", Player.StandUntil(() => window.isShowing, 3f));
        Player.StandFor(30);

        var card = window.ActiveItems.FirstOrDefault(i => !i.IsLocked);
        Reach("the purchase window offers a business", card != null);
        Business = card!.Target.ContentType;
        BusinessPrice = int.Parse(card.priceLabel.Value, System.Globalization.CultureInfo.InvariantCulture);
        Player.Tap(Centre(card.icon.SceneObject));
        Reach("tapping the card shows the business in the room", window.IsSelectAnything);
        Player.Tap(Centre(card.buyButton ?? throw new InvalidOperationException("The card has no buy button.")));
        Reach("tapping BUY opens the business", Room.State == Business && !window.isShowing);
        Reach("the game walks on after the opening", Player.StandUntil(() => compositor.CurrentStateKey == MallSceneStates.Walking, 8f));
    }

    public void ServeGuests()
    {
        Ledger.Stage = Serving;
        var desk = Room.SceneObject.GetComponentInChildren<Cashbox>() ?? throw new InvalidOperationException($"The {Business} in {RoomName} has no cash desk.");
        DeskPile = Room.SceneObject.GetComponentsInChildren<ItemsPile>().FirstOrDefault(p => p.SceneObject.Tag == TagsAndLayers.PileTag);
        Reach("the business has a cash pile", DeskPile != null);
        var inside = Room.SceneObject.GetComponent<Collider>()?.Bounds ?? throw new InvalidOperationException($"{RoomName} has no trigger volume.");
        Reach("the first guests walk into the business", Player.StandUntil(
            () => run.Resolve<TempAISpawner>().Guests.Any(g => g.TargetRoom == Room && inside.Contains(g.Transform.Position with { Y = inside.Center.Y })), 20f));
        Reach("the hero gets behind the cash desk", Player.WalkTo(Zone(desk.SceneObject), near: 0.3f));
        Reach($"the hero serves {GuestsToServe} guests at the cash desk", Player.StandUntil(() => Ledger.Served >= GuestsToServe, 90f));
    }

    public void CollectCash()
    {
        Ledger.Stage = Collecting;
        var pile = DeskPile!;
        var income = run.Resolve<Constants>().BaseGuestIncome * Room.RwMultiplier;
        Reach("every served guest's cash lands on the pile", Player.StandUntil(() => Ledger.LandedOn(pile) == Ledger.Served * income, 10f));
        Reach("the hero walks onto the cash pile", Player.WalkTo(Zone(pile.SceneObject), near: 0.3f));
        Reach("the hero collects the pile's cash into the wallet", Player.StandUntil(
            () => pile.Count.CurrentValue == 0 && pile.IncomingsCount == 0 && Ledger.TakenFrom(pile) > 0 && Ledger.GainedIn(Collecting) == Ledger.TakenFrom(pile), 10f));
    }

    public void BuyCashier()
    {
        Ledger.Stage = BuyingObject;
        var spot = Room.SceneObject.GetComponentsInChildren<RoomEstateEntik>(includeInactive: true).FirstOrDefault(e => e.Estate?.State == State.CanBuy);
        Reach("the business has a purchase spot open", spot?.Estate?.CurrentPrice != null);
        var estate = spot!.Estate!;
        ObjectPrice = estate.CurrentPrice!.Value[0].Count;
        Reach("the hero walks onto the purchase spot", Player.WalkTo(spot.BuyRect.Transform.Position, near: 0.3f));
        Reach($"standing on the spot buys the {spot.Key}", Player.StandUntil(() => estate.State == State.Bought, 5f));
        Reach($"the {spot.Key} pops in", Player.StandUntil(() => spot.SceneObject.ActiveSelf, 2f));
    }

    public void ReachLevel2()
    {
        Ledger.Stage = LevelUp;
        var level = run.Resolve<PlayerLevel>();
        Reach($"the hero reaches level 2 (experience {level.Exp})", Player.StandUntil(() => level.Level >= 2, 5f));
        Player.StandFor(60);
    }

    public void Dispose() => Ledger.Dispose();

    private void Reach(string milestone, bool passed)
    {
        if (!passed)
            throw new MilestoneMissedException(
                $"Milestone not reached: {milestone}. The hero stood at {Hero.Transform.Position} in {Hero.Context.Room?.Name ?? "the corridor"}, " +
                $"the game was {compositor.CurrentStateKey}, {RoomName} was {Room.State}; reached so far: {string.Join(", ", reached)}.");
        reached.Add(milestone);
    }

    /// <summary>Where the hero stands to be in an object's trigger zone: the middle of its trigger's floor.</summary>
    private static Vector3 Zone(SceneObject obj) =>
        obj.GetComponent<Collider>() is { IsTrigger: true } zone ? zone.Bounds.Center with { Y = 0f } : obj.Transform.Position;

    private static Vector2 Centre(SceneObject uiObject) =>
        uiObject.GetComponent<Mall.Engine.UI.RectTransform>()?.GetScreenRect().Center ?? throw new InvalidOperationException($"{uiObject.Name} is not on the interface.");
}
