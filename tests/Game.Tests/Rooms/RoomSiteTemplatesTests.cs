/*
 * Checks the shipped room templates, form factor settings and content data against each other. The
 * constructor registers the site templates and previews in the fixture's world, and the tests then
 * instantiate templates from that library or load settings from the asset store. Names are the
 * link between the two: settings and data refer to templates and sprites by name, so a renamed
 * template shows up here as a failed lookup. Some tests look at the built objects, such as build
 * areas, dirt, colliders and barred doorways.
 */
using System.Numerics;
using Mall.Content.Rooms;
using Mall.Content.Rooms.Cleaning;
using Mall.Content.Scenes;
using Mall.Engine.Assets;
using Mall.Engine.Navigation;
using Mall.Engine.Painting;
using Mall.Engine.Physics;
using Mall.Engine.UI;
using Mall.Game.Factories;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Markers;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Tests.Rooms;

/// <summary>The shipped room sites and content data: every shape can be locked, dirty and clean, and the data names what exists.</summary>
public sealed class RoomSiteTemplatesTests : IDisposable
{
    private readonly SceneFixture fixture = new();
    private readonly AssetStore assets = new(AssetStore.FindDefaultRoot());

    public RoomSiteTemplatesTests()
    {
        RoomSiteTemplates.Register(fixture.Host.World);
        RoomPreviews.Register(fixture.Host.World);
    }

    public void Dispose() => fixture.Dispose();

    private RoomContentStampels Library => RoomContentStampels.Of(fixture.Host.World);

    [Fact]
    public void Every_site_template_builds_the_content_it_is_registered_as()
    {
        // One template for each pair of shape and essential kind, so a new shape or essential kind
        // needs its templates registered too.
        Assert.Equal(Enum.GetValues<RoomFormFactor>().Length * RoomsContentFactory.EssentialTypes.Count, Library.All.Count);
        foreach (var stampel in Library.All)
        {
            // The template is registered under a shape, kind and name, and the built content
            // carries its own; lookups rely on the first and rooms on the second, so they have to
            // agree.
            var built = fixture.Host.World.Instantiate(stampel.Prefab).GetComponent<RoomContent>();
            Assert.NotNull(built);
            Assert.Equal((stampel.FormFactor, stampel.Type), (built.FormFactor, built.Type));
            Assert.Equal(stampel.Name, built.Name);

            // Inactive objects are searched too, so a switched-off build area in a dirty or locked
            // site would also be found.
            var area = built.GetComponentInChildren<RoomBuildArea>(includeInactive: true);
            Assert.Equal(stampel.Type == RoomContentType.Clean, area != null);
            if (area != null)
            {
                Assert.True(area.SceneObject.CompareTag(RoomBuildArea.TriggerTag));
                Assert.True(area.GetComponent<BoxCollider>()!.IsTrigger);
            }
        }
    }

    [Fact]
    public void A_dirty_site_marks_its_whole_floor_as_dirt_and_every_solid_piece_of_a_site_is_an_obstacle()
    {
        foreach (var stampel in Library.All)
        {
            var built = fixture.Host.World.Instantiate(stampel.Prefab);
            var areas = built.GetComponentsInChildren<DirtArea>(includeInactive: true);
            if (stampel.Type == RoomContentType.Dirty)
            {
                var spot = RoomShapes.Of(stampel.FormFactor);
                // A stall is dirty to its edges. Elsewhere the inset is taken off both sides,
                // hence twice: with an inset of 0.5, a floor 10 wide would have dirt 9 wide.
                var inset = spot.IsStall ? 0f : 2f * DirtyRoom.DirtInset;
                var area = Assert.Single(areas);
                Assert.Equal(new Vector2(spot.Width - inset, spot.Depth - inset), area.Size);
                // The dirt is centred on the site, so the equal inset leaves the same margin on
                // opposite sides.
                Assert.Equal(built.Transform.Position, area.Transform.Position);
                // A room's floor mask spans exactly its dirt area.
                if (built.GetComponentInChildren<PaintMask>(includeInactive: true) is { } mask) Assert.Equal(area.Size, mask.Size);
            }
            else
            {
                Assert.Empty(areas);
            }

            // The obstacle must sit on the same object as the collider. Triggers are left out
            // because they don't block movement.
            Assert.All(built.GetComponentsInChildren<Collider>(includeInactive: true).Where(c => !c.IsTrigger), c => Assert.NotNull(c.GetComponent<NavMeshObstacle>()));
        }
    }

    /// <summary>A locked walled room can't be walked into: each doorway holds a solid bar at a person's height.</summary>
    [Theory]
    [InlineData(RoomFormFactor.LeftCorner)]
    [InlineData(RoomFormFactor.TwoDoors)]
    [InlineData(RoomFormFactor.Large)]
    public void A_locked_room_bars_each_of_its_doorways(RoomFormFactor formFactor)
    {
        var spot = RoomShapes.Of(formFactor);
        var room = fixture.Scene.Create("Room");
        // The doorway points below are worked out from the shape and used as world positions, so
        // the room has to stand at the shape's centre.
        room.Transform.Position = spot.Center;
        Assert.True(Library.TryGet(RoomContentStampels.NameOf(RoomContentType.Locked, formFactor), out var locked));
        fixture.Host.World.Instantiate(locked.Prefab, room.Transform);
        fixture.Host.RunFrames(2);

        var buffer = new Collider[4];
        foreach (var door in spot.Doors)
        {
            // The sphere's centre is raised by 0.6 and its radius is 0.3, so it touches only what
            // lies between 0.3 and 0.9 above the doorway point. A bar placed higher or lower would
            // not count.
            var inside = Doorway.Inside(spot, door, 0.45f) + new Vector3(0f, 0.6f, 0f);
            // Triggers are ignored since they would not stop anyone. The buffer of four only caps
            // the count; a single hit is enough.
            var hits = fixture.Host.World.Physics.OverlapSphere(inside, 0.3f, buffer, queryTriggers: QueryTriggers.Ignore);
            Assert.True(hits > 0, $"The {door.Side} doorway of a locked {formFactor} room is open.");
        }
    }

    [Fact]
    public void The_form_factor_settings_name_the_shapes_own_templates()
    {
        var settings = ProjectInstaller.FormFactors(assets);

        // Sorted keys are compared with the full list of shapes, so a shape without settings fails
        // as well.
        Assert.Equal(Enum.GetValues<RoomFormFactor>(), settings.Keys.Order());
        foreach (var (formFactor, shape) in settings)
        {
            // The name must lead to a template of the same shape and the right kind; the name
            // itself is the failure message.
            Assert.True(Library.TryGet(shape.dirtyStampel, out var dirty) && dirty.FormFactor == formFactor && dirty.Type == RoomContentType.Dirty, shape.dirtyStampel);
            Assert.True(Library.TryGet(shape.cleanStampel, out var clean) && clean.FormFactor == formFactor && clean.Type == RoomContentType.Clean, shape.cleanStampel);
        }
    }

    [Fact]
    public void Two_settings_for_one_shape_stop_the_start()
    {
        // The temporary folder serves as an asset root with nothing but form factor settings. The
        // two file names differ, so the clash lies in the shape they declare.
        using var folder = new TempFolder();
        var formFactors = Path.Combine(folder.Path, "settings", ProjectInstaller.FormFactorsFolder);
        Directory.CreateDirectory(formFactors);
        File.WriteAllText(Path.Combine(formFactors, "a.json"), """{ "formFactor": "Stall" }""");
        File.WriteAllText(Path.Combine(formFactors, "b.json"), """{ "formFactor": "Stall" }""");

        var error = Assert.Throws<InvalidOperationException>(() => ProjectInstaller.FormFactors(new AssetStore(folder.Path)));
        Assert.Contains("Stall", error.Message);
    }

    [Fact]
    public void Every_content_kind_has_one_data_asset_with_a_name_and_a_picture_and_every_shape_can_be_built()
    {
        var data = assets.LoadAllSettings<RoomContentData>(RoomsContentFactory.ContentFolder);
        // Skip(1) drops None, which has no data asset. The sorted lists must match in length too,
        // so a second asset for one kind fails like a missing one.
        Assert.Equal(Enum.GetValues<RoomContentType>().Skip(1), data.Select(d => d.ContentType).Order());
        var sprites = SpriteLibrary.Of(fixture.Host.World);
        Assert.All(data, d => Assert.False(string.IsNullOrWhiteSpace(d.DisplayName)));
        Assert.All(data, d => Assert.True(sprites.TryGet(d.Preview, out _), $"No preview sprite {d.Preview}."));

        new RoomsContentFactory(new Mall.Engine.Injection.DiContainer(fixture.Host.World), assets).Initialize();
        // Initialize logs an error starting with "No " for each shape that lacks a clean, dirty or
        // locked content; errors with other wording do not fail this check.
        Assert.DoesNotContain(fixture.Log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("No ", StringComparison.Ordinal));
    }
}
