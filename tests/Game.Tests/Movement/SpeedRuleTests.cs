/*
 * Checks that the hero's speed follows the room in its context: one value inside rooms, another
 * outside, with speed modifiers applied on top. The constructor puts a hero and two rooms in a
 * scene; each test builds a PlayerSpeedSwitcher, initializes it, and then changes the hero's room
 * and reads its speed.
 */
using Mall.Game.BalanceSheet;
using Mall.Game.Characters;
using Mall.Game.Misc;
using Mall.Game.Modificators;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Movement;

public sealed class SpeedRuleTests : IDisposable
{
    private readonly SceneFixture fixture = new();
    private readonly Hero hero;
    private readonly Room roomA;
    private readonly Room roomB;

    public SpeedRuleTests()
    {
        // The basic speed of 1 matches none of the expected speeds, so a speed that was never
        // switched shows up.
        hero = fixture.Add(new Hero { basicSpeed = 1f }, "Hero");
        roomA = fixture.Add(new Room(), "A");
        roomB = fixture.Add(new Room(), "B");
    }

    public void Dispose() => fixture.Dispose();

    // Rooms the hero stands in, one after another ("-" for none), from the room it starts in.
    [Theory]
    [InlineData("-", "", 7f)]
    [InlineData("A", "", 5f)]
    [InlineData("-", "A", 5f)]
    [InlineData("-", "A -", 7f)]
    [InlineData("A", "B", 5f)]
    [InlineData("A", "B A -", 7f)]
    [InlineData("-", "A B", 5f)]
    public void The_hero_walks_slower_inside_rooms_than_in_the_corridors(string start, string walk, float speed)
    {
        // The starting room is set before Initialize, so the cases with an empty walk check the
        // speed that Initialize itself sets.
        hero.Context.Room = RoomNamed(start);
        Switcher(new Constants()).Initialize();

        // An empty walk splits into no steps at all; without RemoveEmptyEntries it would give one
        // empty name, which RoomNamed turns into null.
        foreach (var step in walk.Split(' ', StringSplitOptions.RemoveEmptyEntries)) hero.Context.Room = RoomNamed(step);

        Assert.Equal(speed, hero.Speed);
    }

    /// <summary>
    /// A percentage of 0.5 halves both speeds: 5 to 2.5 inside and 7 to 3.5 outside. Null adds no
    /// modifier.
    /// </summary>
    [Theory]
    [InlineData(null, 5f, 7f)]
    [InlineData(0.5f, 2.5f, 3.5f)]
    public void Speed_modifiers_apply_on_top_of_the_room_speed(float? percentage, float inside, float outside)
    {
        Switcher(new Constants()).Initialize();
        // Added after Initialize, so the room changes below must keep the modifier in effect.
        if (percentage is { } value) hero.AddSpeedModificator(new Percentage(value));

        hero.Context.Room = roomA;
        Assert.Equal(inside, hero.Speed);
        hero.Context.Room = null;
        Assert.Equal(outside, hero.Speed);
    }

    [Fact]
    public void The_speeds_come_from_the_constants()
    {
        Switcher(new Constants { OutsideMoveSpeed = 9f, RoomMoveSpeed = 4f }).Initialize();
        Assert.Equal(9f, hero.Speed);

        hero.Context.Room = roomB;
        Assert.Equal(4f, hero.Speed);
    }

    /// <summary>
    /// Construct must come before Initialize, which the callers run themselves once the hero's
    /// starting state is set.
    /// </summary>
    private PlayerSpeedSwitcher Switcher(Constants constants)
    {
        var switcher = new PlayerSpeedSwitcher();
        switcher.Construct(constants, hero);
        return switcher;
    }

    private Room? RoomNamed(string name) => name switch
    {
        "A" => roomA,
        "B" => roomB,
        _ => null,
    };

    private sealed class Percentage(float value) : ISpeedModificator
    {
        public ModificatorType Type => ModificatorType.Percentage;

        public bool IsActive => true;

        public float Value => value;
    }
}
