using Mall.Engine.Scenes;

namespace Mall.Game.Markers;

/// <summary>A place a guest sits on, facing the way the object faces (a chair towards its table, a stool towards the counter).</summary>
public sealed class Seat : Component
{
    /// <summary>Height of the seat above the object's origin on the floor.</summary>
    public float Height { get; init; }
}
