using System.Numerics;
using Mall.Engine.Cameras;
using Mall.Engine.Scenes;
using Mall.Engine.Tasks;
using Mall.Game.Cameras;
using Mall.Game.Characters;
using Mall.Game.Estates;
using Mall.Game.Items;
using Mall.Game.PlayerProgress;
using Mall.Game.Rooms;
using Mall.Game.UI;
using Mall.Game.Utility;
using Microsoft.Extensions.Logging;

namespace Mall.Game.GameInfrastructure.States;

/// <summary>
/// Choosing and opening a clean room's business. The purchase window opens over the room while
/// the room camera looks at it and the hero stands still. Closing the window without buying
/// walks on at once; buying marks the room's estate bought, charges the room's price for the
/// business bought, and plays the opening at the entrance before the game walks on, while the
/// business's first guests turn up behind the entrance on their own schedule.
/// </summary>
public sealed class BuildingState(
    LookingAtRoomCamera roomCamera,
    BuyRoomWindow buyRoomWindow,
    Hero hero,
    IEstatesFactory estatesFactory,
    Wallet wallet,
    TempAISpawner aiSpawner,
    ILogger logger) : IGameState<BuildingStatePayload>
{
    /// <summary>How long the opening's own camera shot lasts, then how long the effect stays after it, in game milliseconds.</summary>
    public const int ShotMilliseconds = 2000;
    public const int AfterShotMilliseconds = 1500;

    /// <summary>The room whose first guests stay on their way instead of looking round: the tutorial's.</summary>
    public const string TutorialRoomName = "M1";

    /// <summary>How long the first guests wait after the purchase, for a stall and for other rooms, then between two guests, in game milliseconds.</summary>
    public const int StallGuestsDelayMilliseconds = 1900;
    public const int GuestsDelayMilliseconds = 2200;
    public const int BetweenGuestsMilliseconds = 200;

    /// <summary>How far the first guests scatter, in x and z, around their point behind the entrance.</summary>
    public const float GuestsScatter = 4f;

    private Room room = null!;
    private Action? completedCallback;

    public void Enter(BuildingStatePayload? payload)
    {
        ArgumentNullException.ThrowIfNull(payload);
        room = payload.UnderConstruction ?? throw new ArgumentException("The building state needs the room under construction.", nameof(payload));
        logger.LogInformation("Entered {State}", nameof(BuildingState));
        completedCallback = payload.CompletedCallback;
        hero.ToggleMoving(false);
        buyRoomWindow.Closed += OnWindowClosed;
        buyRoomWindow.Show(room);
        roomCamera.Show(room);
    }

    public void Exit()
    {
        logger.LogInformation("Left {State}", nameof(BuildingState));
        buyRoomWindow.Closed -= OnWindowClosed;
        hero.ToggleMoving(true);
        roomCamera.Hide();
        buyRoomWindow.Hide();
    }

    private void OnWindowClosed(BuyRoomWindow.Result result)
    {
        buyRoomWindow.Closed -= OnWindowClosed;
        if (result == BuyRoomWindow.Result.Closed)
        {
            completedCallback?.Invoke();
            return;
        }

        estatesFactory[room.Name].Buy();
        // The window compared this very price with the wallet: the room's price for what it now holds.
        wallet.Add(ItemType.Currency, -(room.PriceOf(room.State) ?? 0));
        PurchaseAnimation(room, completedCallback).Forget(logger);
    }

    private async Task PurchaseAnimation(Room opened, Action? completed)
    {
        var entrance = opened.GetEntrance(hero.Transform.Position);
        var ct = hero.SceneObject.DestroyCancellationToken;
        FirstGuests(opened, entrance).Forget(logger);
        hero.heroViewProvider?.ToggleVisiblity(false);
        hero.HandsPile.SceneObject.SetActive(false);

        var template = MiscStampels.Instance?.RoomOpenAnimation
            ?? throw new InvalidOperationException("The room-open effect's template is not registered: MiscStampels.RoomOpenAnimation must be set before a room opens.");
        var effect = hero.World.Instantiate(template, entrance.Position - entrance.Forward * 0.5f, entrance.Rotation);
        await Frames.Delay(ShotMilliseconds, ct);
        effect.GetComponentInChildren<VirtualCamera>()?.SceneObject.SetActive(false);
        await Frames.Delay(AfterShotMilliseconds, ct);

        effect.Destroy();
        hero.heroViewProvider?.ToggleVisiblity(true);
        hero.HandsPile.SceneObject.SetActive(true);
        completed?.Invoke();
    }

    private async Task FirstGuests(Room opened, Transform entrance)
    {
        var stall = opened.FormFactor == RoomFormFactor.Stall;
        var tutorial = opened.Name == TutorialRoomName;
        var backOff = stall ? 5f : 1f;
        var count = tutorial ? 4 : stall ? 2 : 7;
        var ct = aiSpawner.SceneObject.DestroyCancellationToken;
        await Frames.Delay(stall ? StallGuestsDelayMilliseconds : GuestsDelayMilliseconds, ct);

        var random = aiSpawner.World.Random;
        var center = entrance.Position - entrance.Forward * backOff;
        for (var i = 0; i < count; i++)
        {
            // Nothing waits for the last guest: the routine ends with it, before the opening does.
            if (i > 0) await Frames.Delay(BetweenGuestsMilliseconds, ct);
            var r = random.InsideUnitSphere() * GuestsScatter;
            var guest = aiSpawner.SpawnForRoom(opened, new Vector3(center.X + r.X, 0f, center.Z + r.Z));
            if (guest != null && tutorial) guest.IsEnabledRandomPOIMode = false;
        }
    }
}
