using System.Numerics;
using Mall.Engine.Assets;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.Factories;
using Mall.Game.Rooms;

namespace Mall.Game.Tests.Rooms;

/// <summary>A scene with a content factory over content data written to a temp assets folder, and templates registered by name.</summary>
public sealed class ContentScene : IDisposable
{
    private readonly TempFolder assets = new();

    public ContentScene()
    {
        Directory.CreateDirectory(System.IO.Path.Combine(assets.Path, "settings", RoomsContentFactory.ContentFolder));
        Container = new DiContainer(Fixture.Host.World);
    }

    public SceneFixture Fixture { get; } = new();

    public DiContainer Container { get; }

    public RoomContentStampels Library => RoomContentStampels.Of(Fixture.Host.World);

    /// <summary>Registers a template whose root is a plain content of that shape and kind, sitting at <paramref name="offset"/> under its room.</summary>
    public void Template(string name, RoomFormFactor formFactor, RoomContentType type, Vector3 offset = default) =>
        Library.Register(new RoomContentStampel(new Prefab(name, scene =>
        {
            var root = scene.Create(name);
            root.AddComponent(new RoomContent { FormFactor = formFactor, Type = type });
            return root;
        }), formFactor, type)
        { LocalPosition = offset });

    /// <summary>Writes a content data asset; files load in name order.</summary>
    public void Data(string file, RoomContentType type, params string[] stampels)
    {
        var json = $$"""{ "ContentType": "{{type}}", "DisplayName": "{{type}}", "Preview": "Preview_{{type}}", "Stampels": [{{string.Join(", ", stampels.Select(s => $"\"{s}\""))}}] }""";
        File.WriteAllText(System.IO.Path.Combine(assets.Path, "settings", RoomsContentFactory.ContentFolder, file + ".json"), json);
    }

    public RoomsContentFactory Factory()
    {
        var factory = new RoomsContentFactory(Container, new AssetStore(assets.Path));
        factory.Initialize();
        return factory;
    }

    public Room Room(string name, RoomFormFactor formFactor, Vector3 position = default)
    {
        var room = Fixture.Add(new Room { formFactor = formFactor }, name);
        room.Transform.Position = position;
        return room;
    }

    public void Dispose()
    {
        Fixture.Dispose();
        assets.Dispose();
    }
}
