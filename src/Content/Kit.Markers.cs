using System.Numerics;
using Mall.Engine.Scenes;
using Mall.Game.Markers;

namespace Mall.Content;

/// <summary>The kit's markers: the points game code reads, each on an object of its own.</summary>
public static partial class Kit
{
    /// <summary>An object at <paramref name="at"/> carrying <paramref name="marker"/>, turned by <paramref name="rotation"/>.</summary>
    public static T Mark<T>(SceneObject parent, string name, Vector3 at, T marker, Quaternion rotation = default)
        where T : Component
    {
        Group(parent, name, at, rotation).AddComponent(marker);
        return marker;
    }

    /// <summary>A queue path through <paramref name="backToHead"/> (in the parent's frame), its head, where guests are served, last.</summary>
    public static QueuePath Queue(SceneObject parent, string name, params Vector3[] backToHead) =>
        Mark(parent, name, Vector3.Zero, new QueuePath { Points = [.. backToHead] });

    /// <summary>A cash desk's service point at <paramref name="at"/> facing <paramref name="rotation"/>, serving the head of <paramref name="queue"/>.</summary>
    public static ServicePoint CashDesk(SceneObject parent, Vector3 at, Quaternion rotation, QueuePath queue) =>
        Mark(parent, "CashDeskPoint", at, new ServicePoint { Kind = ServicePointKind.CashDesk, Queue = queue }, rotation);
}
