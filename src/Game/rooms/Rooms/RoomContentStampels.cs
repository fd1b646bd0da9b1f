using Mall.Engine;
using Mall.Engine.Scenes;

namespace Mall.Game.Rooms;

/// <summary>
/// The world's room-content templates by name. Content registers them when the game starts; the
/// content data assets name the templates each content kind offers.
/// </summary>
public sealed class RoomContentStampels
{
    private readonly Dictionary<string, RoomContentStampel> stampels = new(StringComparer.Ordinal);
    private readonly List<RoomContentStampel> ordered = [];

    public static RoomContentStampels Of(World world) => world.Services.GetOrAdd(() => new RoomContentStampels());

    /// <summary>The name the shipped data gives the template of one kind for one room shape, for example "Cfc_LeftCorner".</summary>
    public static string NameOf(RoomContentType type, RoomFormFactor formFactor) => $"{type}_{formFactor}";

    /// <summary>Every registered template, in registration order.</summary>
    public IReadOnlyList<RoomContentStampel> All => ordered;

    public RoomContentStampel Register(Prefab prefab, RoomFormFactor formFactor, RoomContentType type) =>
        Register(new RoomContentStampel(prefab, formFactor, type));

    /// <summary>Adds a template; a second one with the same name is an authoring mistake and throws.</summary>
    public RoomContentStampel Register(RoomContentStampel stampel)
    {
        ArgumentNullException.ThrowIfNull(stampel);
        if (!stampels.TryAdd(stampel.Name, stampel)) throw new InvalidOperationException($"A room-content template named \"{stampel.Name}\" is already registered.");
        ordered.Add(stampel);
        return stampel;
    }

    public bool TryGet(string name, out RoomContentStampel stampel) => stampels.TryGetValue(name, out stampel!);
}
