/*
 * Drives the interactors of the cash desk and the stall by hand and reads the service progress
 * they write to the guests. Run calls OnUpdate before each frame, so service advances with the
 * simulated clock. Progress goes from 0 to 1, and 1 means served. Each guest under service borrows
 * a progress bar from the shared factory, and the tests check that it has been given back at the
 * end.
 */
using System.Numerics;
using Mall.Content.Interface;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Rooms;
using Mall.Game.UI.Factories;

namespace Mall.Game.Tests.Businesses;

/// <summary>The cash desk and the stall serve one guest at a time, and never a guest already served.</summary>
public sealed class ServiceTests : IDisposable
{
    private readonly BusinessScene scene = new();
    private readonly TransformAttachedProgressBarFactory bars;
    private readonly Sprite icon;

    public ServiceTests()
    {
        // The icons must be registered in this world before the sprite library is asked for the
        // coin.
        Icons.Register(scene.Fixture.Host.World);
        icon = SpriteLibrary.Of(scene.Fixture.Host.World).Get(Icons.Coin);
        var hud = scene.Fixture.Scene.Create("Hud");
        hud.AddComponent(new RectTransform());
        hud.AddComponent(new Canvas());
        // The bars' parent sits under an object with a canvas, so attached bars have a UI tree to
        // live in.
        bars = new TransformAttachedProgressBarFactory(ProgressBarTemplate.Prefab, scene.Fixture.Scene.Create("WorldSpace", hud).AddComponent(new RectTransform()).Stretch());
    }

    public void Dispose() => scene.Dispose();

    private void Run(IInteractor interactor, float seconds)
    {
        var clock = scene.Fixture.Host.World.Time;
        var end = clock.Time + seconds;
        while (clock.Time < end)
        {
            interactor.OnUpdate();
            scene.Fixture.Host.RunFrames(1);
        }
    }

    /// <summary>
    /// Queues one guest per offset, each moved along x by that many metres from its own queue
    /// place. Guests are pushed in order, so the first offset belongs to the front guest, and the
    /// desk starts with the queue already filled.
    /// </summary>
    private (CashboxInteractor Desk, List<Guest> Guests) Desk(params float[] offsets)
    {
        var queue = scene.Queue(5f);
        var guests = new List<Guest>();
        for (var i = 0; i < offsets.Length; i++)
        {
            var guest = scene.Guest($"g{i}", queue.GetPosition(i) + new Vector3(offsets[i], 0f, 0f));
            guest.IsNeedService = true;
            queue.Push(guest, null, null);
            guests.Add(guest);
        }

        var desk = new CashboxInteractor(scene.Fixture.Add(new Cashbox { guestsQueue = queue, resourceIcon = icon }, "Desk"), bars);
        desk.OnStart();
        return (desk, guests);
    }

    [Theory]
    [InlineData(0.9f, 1f)]
    [InlineData(1.2f, 0f)]
    public void The_desk_serves_the_front_guest_only_within_a_metre_of_the_head(float offset, float progress)
    {
        var (desk, guests) = Desk(offset, 0f);

        // 1.5 s is enough for a complete service, so a progress of 0 means that it never began.
        Run(desk, 1.5f);

        Assert.Equal(progress, guests[0].ServiceProgress);
        // The second guest stands exactly on its place and still gets nothing, because the front
        // guest has not left the queue, served or not.
        Assert.Equal(0f, guests[1].ServiceProgress);
        Assert.False(guests[0].IsServiceBarAttached);
    }

    [Fact]
    public void A_served_guest_is_not_served_again_and_its_bar_goes_back_once()
    {
        var (desk, guests) = Desk(0f);
        // Set before the first update, so the desk meets a guest that is already served but still
        // at the head.
        guests[0].ServiceProgress = 1f;

        Run(desk, 0.5f);

        Assert.Equal(1f, guests[0].ServiceProgress);
        Assert.False(guests[0].IsServiceBarAttached);
    }

    [Fact]
    public void A_guest_that_needs_no_service_is_left_alone()
    {
        var (desk, guests) = Desk(0f);
        guests[0].IsNeedService = false;

        Run(desk, 1.5f);

        Assert.Equal(0f, guests[0].ServiceProgress);
    }

    [Fact]
    public void The_stall_serves_the_nearest_seated_guest_in_front_and_never_one_behind_or_served()
    {
        // Seen from the server at the origin, the seats are about 4 m ahead, 1 m ahead, 1 m
        // behind, and one that is moved below.
        var stall = scene.Stall(5, new Vector3(2f, 0f, 3.46f), new Vector3(0.5f, 0f, 0.87f), new Vector3(0f, 0f, -1f), new Vector3(-1f, 0f, 1f));
        stall.resourceIcon = icon;
        var seated = stall.servicePoints.Select((p, i) => scene.Guest($"s{i}", p.Position)).ToList();
        for (var i = 0; i < seated.Count; i++) stall.servicePoints[i].Take(seated[i]);
        seated[3].ServiceProgress = 1f;
        // Guest and seat move to about 0.28 m in front, nearer than the others, so a choice by
        // distance alone would pick this served guest.
        seated[3].Transform.Position = new Vector3(-0.2f, 0f, 0.2f);
        stall.servicePoints[3].Transform.Position = seated[3].Transform.Position;
        var server = scene.Fixture.Scene.Create("Server").Transform;
        var point = scene.Fixture.Add(new StallServicePoint { Stall = stall }, "Point");
        var interactor = new StallServiceInteractor(point, bars, server, 1f);

        Run(interactor, 1.05f);
        Assert.Equal(1f, seated[1].ServiceProgress);
        // The first service takes slightly less than the 1.05 s run, so the farther guest may
        // already have a small start.
        Assert.InRange(seated[0].ServiceProgress, 0f, 0.1f);
        Run(interactor, 1.05f);
        // The second run finishes the farther guest; the one behind stays at 0 although it is
        // closer.
        Assert.Equal([1f, 1f, 0f, 1f], seated.Select(g => g.ServiceProgress));
        Assert.All(seated, g => Assert.False(g.IsServiceBarAttached));
    }
}
