using Microsoft.Extensions.Logging;

namespace Mall.Game.Rooms;

/// <summary>
/// Settings asset describing one kind of room content: its picture and name in the purchase
/// window and the templates it offers, one or more per room shape, named in the order they are tried.
/// </summary>
public sealed class RoomContentData
{
    public RoomContentType ContentType;

    /// <summary>The name of the sprite shown in the purchase window.</summary>
    public string Preview = string.Empty;

    /// <summary>The name shown in the purchase window.</summary>
    public string DisplayName = string.Empty;

    /// <summary>Names of registered templates (<see cref="RoomContentStampels"/>).</summary>
    public List<string> Stampels = [];

    private readonly List<RoomContentStampel> templates = [];

    /// <summary>The templates <see cref="Stampels"/> names that are registered, in the same order.</summary>
    public IReadOnlyList<RoomContentStampel> Templates => templates;

    /// <summary>Looks the named templates up; a name nobody registered is reported and left out.</summary>
    public void Resolve(RoomContentStampels library, ILogger log)
    {
        templates.Clear();
        foreach (var name in Stampels)
        {
            if (library.TryGet(name, out var stampel)) templates.Add(stampel);
            else log.LogError("The {Type} content lists the template {Name}, which is not registered", ContentType, name);
        }
    }

    /// <summary>The first template that fits rooms of <paramref name="formFactor"/>, or null.</summary>
    public RoomContentStampel? GetFitStampel(RoomFormFactor formFactor)
    {
        foreach (var template in templates)
            if (template.FormFactor == formFactor) return template;
        return null;
    }
}
