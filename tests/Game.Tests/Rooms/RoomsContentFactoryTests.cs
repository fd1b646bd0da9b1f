/*
 * Checks how the content factory picks a template for a room, where it places the result, which
 * data it offers and what it reports at start. The constructor fills the scene with templates,
 * each with a shape and a kind, and with data that list template names for a kind. CreateContent
 * goes from the kind to its first data and from there to a template that fits the room's shape.
 * The content it returns is not yet the room's: that takes a separate Room.Init.
 */
using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Rooms;

public sealed class RoomsContentFactoryTests : IDisposable
{
    private readonly ContentScene s = new();

    public RoomsContentFactoryTests()
    {
        s.Template("Clean_M3", RoomFormFactor.TwoDoors, RoomContentType.Clean);
        s.Template("Clean_Plain", RoomFormFactor.TwoDoors, RoomContentType.Clean);
        s.Template("Clean_Stall", RoomFormFactor.Stall, RoomContentType.Clean);
        // The only template with an offset of its own, which the placement test reads back.
        s.Template("Cfc_Corner", RoomFormFactor.LeftCorner, RoomContentType.Cfc, new Vector3(0.5f, 0f, -1f));
        s.Template("Coffee_Stall", RoomFormFactor.Stall, RoomContentType.Coffee);
        s.Template("Coffee_Other", RoomFormFactor.LeftCorner, RoomContentType.Coffee);
        // Listed first: a clean template named after M3 for another shape must not serve M3.
        s.Template("Clean_M3_Stall", RoomFormFactor.Stall, RoomContentType.Clean);
        // Clean_Plain is listed before Clean_M3, so room M3 getting Clean_M3 can't be an effect of
        // list order.
        s.Data("1_Clean", RoomContentType.Clean, "Clean_M3_Stall", "Clean_Plain", "Clean_M3", "Clean_Stall");
        // The second name has no template; it causes the one unknown-template error at start.
        s.Data("2_Cfc", RoomContentType.Cfc, "Cfc_Corner", "Nobody_Made_This");
        s.Data("3_Coffee", RoomContentType.Coffee, "Coffee_Stall");
        // Only the first data of a kind counts: this later one is never used for building.
        s.Data("4_Coffee", RoomContentType.Coffee, "Coffee_Other");
    }

    public void Dispose() => s.Dispose();

    /// <summary>
    /// The last value is the expected template name; null means that nothing is created and one
    /// error is logged.
    /// </summary>
    public static TheoryData<string, RoomFormFactor, RoomContentType, string?> Choices => new()
    {
        // A clean site named after the room wins over the shape's plain one.
        { "M3", RoomFormFactor.TwoDoors, RoomContentType.Clean, "Clean_M3" },
        { "M9", RoomFormFactor.TwoDoors, RoomContentType.Clean, "Clean_Plain" },
        // Without one named after the room, the shape's first clean template serves, whatever its name.
        { "S1", RoomFormFactor.Stall, RoomContentType.Clean, "Clean_M3_Stall" },
        { "M1", RoomFormFactor.LeftCorner, RoomContentType.Cfc, "Cfc_Corner" },
        { "S1", RoomFormFactor.Stall, RoomContentType.Coffee, "Coffee_Stall" },
        // No template of the shape, no data of the kind, or only a later data of the kind.
        { "M3", RoomFormFactor.Large, RoomContentType.Cfc, null },
        { "M3", RoomFormFactor.TwoDoors, RoomContentType.Supermarket, null },
        { "M1", RoomFormFactor.LeftCorner, RoomContentType.Coffee, null },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_first_data_of_the_kind_gives_the_template_that_fits_the_room(string roomName, RoomFormFactor formFactor, RoomContentType type, string? expected)
    {
        var factory = s.Factory();
        var room = s.Room(roomName, formFactor, new Vector3(4f, 0f, 7f));
        // Starting the factory already logs errors for the gaps in this scene; they are cleared so
        // that the single error below comes from CreateContent.
        s.Fixture.Log.Clear();

        var content = factory.CreateContent(room, formFactor, type);

        if (expected == null)
        {
            Assert.Null(content);
            var error = Assert.Single(s.Fixture.Log.Entries, e => e.Level == LogLevel.Error);
            Assert.Equal($"Can't find content for {roomName}, ff: {formFactor}, content: {type}", error.Message);
            return;
        }

        Assert.NotNull(content);
        Assert.Equal(expected, content.Name);
        Assert.Same(room.Transform, content.Transform.Parent);
        // Creating only parents the content to the room. Owner and State stay unset until the
        // caller passes the content to Room.Init.
        Assert.Null(content.Owner);
        Assert.Equal(RoomContentType.None, room.State);
    }

    [Fact]
    public void A_content_sits_under_its_room_at_its_template_offset_without_turning()
    {
        var room = s.Room("M1", RoomFormFactor.LeftCorner, new Vector3(-8f, 0f, -19f));
        // The room is turned so that an inherited rotation would show. The content keeps its
        // template offset in the room's local space, yet its world rotation stays at identity.
        room.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        var content = s.Factory().CreateContent(room, RoomFormFactor.LeftCorner, RoomContentType.Cfc)!;

        Assert.Equal(new Vector3(0.5f, 0f, -1f), content.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, content.Transform.Rotation);
    }

    [Fact]
    public void Data_lists_keep_load_order_and_fitting_data_are_those_with_a_template_of_the_shape()
    {
        var factory = s.Factory();

        Assert.Equal([RoomContentType.Clean, RoomContentType.Cfc, RoomContentType.Coffee, RoomContentType.Coffee], factory.GetAllData().Select(d => d.ContentType));
        // Cfc drops out because its only registered template is for LeftCorner.
        Assert.Equal([RoomContentType.Clean, RoomContentType.Coffee], factory.GetFitData(s.Room("S1", RoomFormFactor.Stall)).Select(d => d.ContentType));
        // Coffee is here through 4_Coffee: this list looks at each data on its own, while
        // CreateContent uses only the first data of a kind.
        Assert.Equal([RoomContentType.Cfc, RoomContentType.Coffee], factory.GetFitData(s.Room("M1", RoomFormFactor.LeftCorner)).Select(d => d.ContentType));
        Assert.Empty(factory.GetFitData(s.Room("L1", RoomFormFactor.Large)));
    }

    [Fact]
    public void At_start_unknown_templates_and_shapes_that_cannot_be_built_clean_dirty_or_locked_are_reported()
    {
        s.Factory();

        var errors = s.Fixture.Log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.Contains("The Cfc content lists the template Nobody_Made_This, which is not registered", errors);
        Assert.Contains("No Dirty content fits rooms of the form factor Stall", errors);
        Assert.Contains("No Locked content fits rooms of the form factor TwoDoors", errors);
        Assert.DoesNotContain("No Clean content fits rooms of the form factor TwoDoors", errors);
        // Three kinds for seven shapes, with clean sites for two of them.
        Assert.Equal(1 + 3 * 7 - 2, errors.Count);
    }
}
