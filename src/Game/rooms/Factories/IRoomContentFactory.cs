using Mall.Game.Rooms;

namespace Mall.Game.Factories;

/// <summary>Makes room contents from the content data's templates, and lists the data.</summary>
public interface IRoomContentFactory
{
    /// <summary>
    /// A new content of <paramref name="contentTypeType"/> for rooms of <paramref name="formFactor"/>,
    /// built under <paramref name="owner"/> but not installed in it; null (and an error logged)
    /// when no template fits.
    /// </summary>
    RoomContent? CreateContent(Room owner, RoomFormFactor formFactor, RoomContentType contentTypeType);

    /// <summary>
    /// Whether <see cref="CreateContent"/> would build <paramref name="type"/> for rooms of
    /// <paramref name="formFactor"/>: the one rule of what fits where, for building and for offering alike.
    /// </summary>
    bool CanCreate(RoomFormFactor formFactor, RoomContentType type);

    /// <summary>Every content data with a template for the room's shape, whatever its kind, in load order.</summary>
    IReadOnlyList<RoomContentData> GetFitData(Room targetRoom);

    /// <summary>Every content data, in load order.</summary>
    IReadOnlyList<RoomContentData> GetAllData();
}
