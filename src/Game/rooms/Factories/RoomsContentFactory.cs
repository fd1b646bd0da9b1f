using System.Numerics;
using Mall.Engine.Assets;
using Mall.Engine.Injection;
using Mall.Game.Rooms;
using Microsoft.Extensions.Logging;

namespace Mall.Game.Factories;

/// <summary>
/// Builds room contents from the content data of the settings folder "Rooms" through the scene's
/// container, so the new content's components get their dependencies. At start it checks that
/// every room shape can be built dirty, clean and locked, so that a gap shows at once and not
/// the first time a room needs it.
/// </summary>
public sealed class RoomsContentFactory : IRoomContentFactory, IInitializable
{
    public const string ContentFolder = "Rooms";

    /// <summary>What every room of every shape must be able to become.</summary>
    public static readonly IReadOnlyList<RoomContentType> EssentialTypes = [RoomContentType.Clean, RoomContentType.Dirty, RoomContentType.Locked];

    private readonly DiContainer container;
    private readonly AssetStore assets;
    private List<RoomContentData> roomsContent = [];

    public RoomsContentFactory(DiContainer container, AssetStore assets)
    {
        this.container = container;
        this.assets = assets;
    }

    private ILogger Log => container.World.Log;

    public void Initialize()
    {
        LoadRoomsContent();
        foreach (var formFactor in Enum.GetValues<RoomFormFactor>())
            foreach (var type in EssentialTypes)
                if (FindStampel(formFactor, type, roomName: null) == null)
                    Log.LogError("No {Type} content fits rooms of the form factor {FormFactor}", type, formFactor);
    }

    public void LoadRoomsContent()
    {
        var library = RoomContentStampels.Of(container.World);
        roomsContent = [.. assets.LoadAllSettings<RoomContentData>(ContentFolder)];
        foreach (var data in roomsContent) data.Resolve(library, Log);
    }

    public RoomContent? CreateContent(Room owner, RoomFormFactor formFactor, RoomContentType contentTypeType)
    {
        var stampel = FindStampel(formFactor, contentTypeType, owner.Name);
        if (stampel == null)
        {
            Log.LogError("Can't find content for {0}, ff: {1}, content: {2}", owner.Name, formFactor.ToString(), contentTypeType.ToString());
            return null;
        }

        var made = container.InstantiatePrefab(stampel.Prefab, owner.Transform.Position, Quaternion.Identity, owner.Transform);
        var content = made.GetComponent<RoomContent>();
        if (content == null)
        {
            made.Destroy();
            Log.LogError("The room-content template {Name} has no {Component} on its root", stampel.Name, nameof(RoomContent));
            return null;
        }

        content.Transform.LocalPosition = stampel.LocalPosition;
        return content;
    }

    public bool CanCreate(RoomFormFactor formFactor, RoomContentType type) => FindStampel(formFactor, type, roomName: null) != null;

    public IReadOnlyList<RoomContentData> GetFitData(Room targetRoom) =>
        [.. roomsContent.Where(data => data.GetFitStampel(targetRoom.formFactor) != null)];

    public IReadOnlyList<RoomContentData> GetAllData() => roomsContent;

    /// <summary>
    /// The first data of the kind decides. A clean site may be made for one room: its template
    /// named after the room wins over the shape's plain one.
    /// </summary>
    private RoomContentStampel? FindStampel(RoomFormFactor formFactor, RoomContentType type, string? roomName)
    {
        var data = roomsContent.FirstOrDefault(d => d.ContentType == type);
        if (data == null) return null;
        RoomContentStampel? chosen = null;
        if (type == RoomContentType.Clean && !string.IsNullOrEmpty(roomName))
            chosen = data.Templates.FirstOrDefault(t => t.FormFactor == formFactor && t.Name.Contains(roomName, StringComparison.InvariantCulture));
        return chosen ?? data.Templates.FirstOrDefault(t => t.FormFactor == formFactor && t.Type == type);
    }
}
