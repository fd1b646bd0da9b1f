using Mall.Game.Estates;
using Mall.Game.GameInfrastructure;
using Mall.Game.GameInfrastructure.States;
using Mall.Game.InteractableEnvironment;
using Mall.Game.InteractableEnvironment.Interactors;
using Mall.Game.Rooms;
using Mall.Game.Tests.Movement;

namespace Mall.Game.Tests.Interactors;

/// <summary>Standing still in a clean room's build area opens the building of its business, once per visit.</summary>
public sealed class RoomBuildAreaInteractorTests : IDisposable
{
    // Frames of 1/32 s, one physics step each: stand-still sums are exact, so half a second of
    // standing is exactly 16 frames.
    private const float Frame = 1f / 32f;

    private readonly HeroRig hero = new();
    private readonly RecordingCompositor compositor = new();
    private readonly Room room;
    private readonly RoomBuildArea area;

    public RoomBuildAreaInteractorTests()
    {
        hero.World.Time.FixedDeltaTime = Frame;
        room = hero.Scene.Create("M1").AddComponent(new Room());
        area = hero.Scene.Create("BuildArea", room.SceneObject).AddComponent(new RoomBuildArea());
        area.Init(room, new Estate("M1", State.CanBuy));
    }

    public void Dispose() => hero.Dispose();

    public static TheoryData<string, string, int> Visits => new()
    {
        // Script: S n stands still for n frames, W n walks for n frames; how many times the building opens.
        { "exactly half a second still is not enough", "S16", 0 },
        { "the first step beyond half a second opens it", "S17", 1 },
        { "it opens once however long the hero stays", "S17 S64 W8 S40", 1 },
        { "walking starts the wait again", "S12 W1 S16", 0 },
        { "walking starts the wait again, and then it opens", "S12 W1 S17", 1 },
    };

    [Theory]
    [MemberData(nameof(Visits))]
    public void Opens_the_building_of_the_areas_room_after_standing_still_for_more_than_half_a_second(string name, string script, int opened)
    {
        _ = name;
        var interactor = Start();

        foreach (var step in script.Split(' ')) Run(interactor, walking: step[0] == 'W', int.Parse(step[1..]));

        Assert.Equal(opened, compositor.Requests.Count);
        Assert.All(compositor.Requests, request =>
        {
            Assert.Equal(MallSceneStates.Building, request.State);
            Assert.Same(room, Assert.IsType<BuildingStatePayload>(request.Payload).UnderConstruction);
        });
        Assert.True(interactor.CanContinue);
    }

    [Fact]
    public void A_new_visit_opens_it_again()
    {
        var first = Start();
        Run(first, walking: false, 17);
        first.OnStop();

        var second = Start();
        Run(second, walking: false, 1);

        Assert.Equal(2, compositor.Requests.Count);
    }

    private RoomBuildAreaInteractor Start()
    {
        var interactor = new RoomBuildAreaInteractor(area, hero.Steering, compositor) { Owner = hero.Steering };
        interactor.OnStart();
        return interactor;
    }

    private void Run(RoomBuildAreaInteractor interactor, bool walking, int frames) => hero.Drive(interactor, walking, frames);
}
