/*
 * Tests a character's speed under modifiers and the room changes its context announces. Speed
 * starts from basicSpeed and follows the last modifier of a known kind still in the list, so order
 * matters and effects do not stack. The context raises RoomChanged with the new and the previous
 * room, and only when the two really differ. A destroyed room counts as no room in that
 * comparison.
 */
using Mall.Game.Characters;
using Mall.Game.Modificators;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Characters;

public sealed class CharacterTests : IDisposable
{
    private readonly SceneFixture fixture = new();

    public void Dispose() => fixture.Dispose();

    private sealed record Modificator(ModificatorType Type, float Value, bool IsActive = true) : ISpeedModificator;

    /// <summary>
    /// All rows start from a base speed of 4. In the fourth, 2 followed by 0.25 gives 4 * 0.25 = 1,
    /// where multiplying both would give 2.
    /// </summary>
    public static TheoryData<(ModificatorType Type, float Value)[], float> Modifiers => new()
    {
        { [], 4f },
        { [(ModificatorType.Percentage, 0.5f), (ModificatorType.Absolute, 3f)], 3f },
        // A percentage scales the base speed, never what an earlier modifier made of it.
        { [(ModificatorType.Absolute, 3f), (ModificatorType.Percentage, 0.5f)], 2f },
        { [(ModificatorType.Percentage, 2f), (ModificatorType.Percentage, 0.25f)], 1f },
        // An unknown kind leaves the speed as it was.
        { [(ModificatorType.Absolute, 7f), ((ModificatorType)9, 100f)], 7f },
    };

    [Theory]
    [MemberData(nameof(Modifiers))]
    public void The_last_modifier_of_a_known_kind_sets_the_speed((ModificatorType Type, float Value)[] modifiers, float expected)
    {
        var character = fixture.Add(new Character { basicSpeed = 4f });
        foreach (var (type, value) in modifiers) character.AddSpeedModificator(new Modificator(type, value));

        Assert.Equal(expected, character.Speed, 5);
    }

    /// <summary>
    /// The list keeps duplicates: after two adds and one removal, one entry remains and the speed
    /// is 4 * 0.5 = 2. The inactive flag is ignored, and the third removal finds nothing and does
    /// no harm.
    /// </summary>
    [Fact]
    public void A_modifier_counts_while_it_is_listed_whatever_it_says_of_itself()
    {
        var character = fixture.Add(new Character { basicSpeed = 4f });
        var slow = new Modificator(ModificatorType.Percentage, 0.5f, IsActive: false);

        character.AddSpeedModificator(slow);
        character.AddSpeedModificator(slow);
        character.RemoveSpeedModificator(slow);
        Assert.Equal(2f, character.Speed);

        character.RemoveSpeedModificator(slow);
        character.RemoveSpeedModificator(slow);
        Assert.Equal(4f, character.Speed);
    }

    [Fact]
    public void The_context_announces_only_real_room_changes()
    {
        var a = fixture.Add(new Room(), "A");
        var b = fixture.Add(new Room(), "B");
        var context = new CharacterContext();
        var log = new List<string>();
        // Writes each change as new<-old with a dash for no room, so "A<--" means entering A from
        // nowhere.
        context.RoomChanged += (current, previous) => log.Add($"{current?.Name ?? "-"}<-{previous?.Name ?? "-"}");

        context.Room = null;
        context.Room = a;
        context.Room = a;
        context.Room = b;
        context.Room = null;
        Assert.Equal(["A<--", "B<-A", "-<-B"], log);

        // A room destroyed under the character reads as none, and leaving it for none is no change.
        context.Room = a;
        a.SceneObject.Destroy();
        // The frame lets the destruction take effect before the room is read.
        fixture.Host.RunFrames(1);
        Assert.Null(context.Room);
        // The context already reads as empty here, so this must not raise an event with the
        // destroyed room as the previous one.
        context.Room = null;
        Assert.Equal(["A<--", "B<-A", "-<-B", "A<--"], log);
    }
}
