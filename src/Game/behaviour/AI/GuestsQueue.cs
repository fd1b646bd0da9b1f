using System.Numerics;
using Mall.Engine;
using Mall.Engine.Scenes;
using Mall.Engine.Splines;
using Mall.Game.Characters;

namespace Mall.Game.AI;

/// <summary>
/// The line of guests in front of a service point. Its places are laid out once, when it
/// starts, along its spline from the head (near the spline's end) backwards, at least
/// <see cref="distance_m"/> apart; guests join at the back and are told a new place whenever
/// someone ahead leaves. Guests beyond the last place all share it. A guest on its way to the
/// back is expected: it holds a place from the moment it sets off, so that guests choosing the
/// line meanwhile see it full.
/// </summary>
public sealed class GuestsQueue : Component
{
    /// <summary>How far along the spline the head stands.</summary>
    private const float HeadPercent = 0.99f;
    private const float SampleStep = 0.01f;

    public SplineComponent spline = null!;

    /// <summary>Least straight-line spacing between neighbouring places, in metres.</summary>
    public float distance_m = 1.15f;

    private readonly List<GuestInQueue> guests = [];
    private readonly List<Guest> expected = [];
    private List<Vector3>? positions;

    /// <summary>Number of places; 0 before the queue has started.</summary>
    public int Max => positions?.Count ?? 0;

    public int Count => guests.Count;

    /// <summary>Every place is taken or held for a guest on its way.</summary>
    public bool IsFull => Count + Expected() >= Max;

    public bool IsEmpty => Count == 0;

    /// <summary>Holds a place for a guest on its way to the back, until it is pushed or removed.</summary>
    public void Expect(Guest guest)
    {
        if (!expected.Contains(guest)) expected.Add(guest);
    }

    /// <summary>Adds the guest at the back and tells it its place at once; neither duplicates nor a full queue are checked.</summary>
    public void Push(Guest guest, Action<Vector3>? positionChanged, Action? removed)
    {
        expected.Remove(guest);
        var entry = new GuestInQueue(guest, guests.Count, positionChanged, removed);
        guests.Add(entry);
        positionChanged?.Invoke(GetPosition(entry.Index));
    }

    /// <summary>Place <paramref name="index"/>; beyond the last place, the last place.</summary>
    public Vector3 GetPosition(int index)
    {
        var places = Places;
        return index < places.Count ? places[index] : places[^1];
    }

    public int GetGuestIndex(Guest guest)
    {
        for (var i = 0; i < guests.Count; i++)
            if (guests[i].Guest == guest) return i;
        return -1;
    }

    /// <summary>
    /// The facing of the guest's place, towards the place ahead of the one behind it (identity on
    /// the last place and beyond). A guest no longer queued keeps the rotation it has.
    /// </summary>
    public Quaternion GetRotation(Guest guest)
    {
        var i = GetGuestIndex(guest);
        if (i < 0) return guest.Transform.Rotation;
        var d = GetPosition(i) - GetPosition(i + 1);
        var length = d.Length();
        d = length > 0.00001f ? d / length : Vector3.Zero;
        var flat = new Vector3(d.X, 0f, d.Z);
        return flat == Vector3.Zero ? Quaternion.Identity : Rotations.LookRotation(flat);
    }

    /// <summary>The front guest, and whether it stands within <paramref name="rangeLimit"/> of the head place.</summary>
    public bool Peek(out Guest? guest, float rangeLimit)
    {
        if (guests.Count == 0)
        {
            guest = null;
            return false;
        }

        guest = guests[0].Guest;
        return Vector3.Distance(guest.Transform.Position, GetPosition(0)) <= rangeLimit;
    }

    /// <summary>Takes every entry of the guest out, telling each, then tells the guests behind their new places.</summary>
    public void Remove(Guest guest)
    {
        expected.Remove(guest);
        for (var i = guests.Count - 1; i >= 0; i--)
        {
            if (guests[i].Guest != guest) continue;
            var entry = guests[i];
            guests.RemoveAt(i);
            entry.RemovedCallback?.Invoke();
        }

        UpdateGuestIndexes();
    }

    protected override void Start() => CalculatePositions();

    /// <summary>The guests on their way; one destroyed on the way holds its place no longer.</summary>
    private int Expected()
    {
        for (var i = expected.Count - 1; i >= 0; i--)
            if (!expected[i].IsAlive()) expected.RemoveAt(i);
        return expected.Count;
    }

    private List<Vector3> Places => positions ?? throw new InvalidOperationException($"The queue {Name} has no places before it has started.");

    private void CalculatePositions()
    {
        var places = new List<Vector3>(32) { spline.Evaluate(HeadPercent).Position };
        for (var percent = HeadPercent; percent >= 0f; percent -= SampleStep)
        {
            var point = spline.Evaluate(percent).Position;
            if (Vector3.Distance(point, places[^1]) >= distance_m) places.Add(point);
        }

        positions = places;

        // Room for a full line up front, so that joining it allocates nothing.
        guests.EnsureCapacity(places.Count);
    }

    private void UpdateGuestIndexes()
    {
        for (var i = 0; i < guests.Count; i++)
        {
            var entry = guests[i];
            var index = GetGuestIndex(entry.Guest);
            if (index == entry.Index) continue;
            entry.Index = index;
            guests[i] = entry;
            entry.PositionChangedCallback?.Invoke(GetPosition(index));
        }
    }

    /// <summary>One queued guest: the place last told to it and whom to tell of changes. A value, so that joining allocates nothing.</summary>
    private struct GuestInQueue(Guest guest, int index, Action<Vector3>? positionChanged, Action? removed)
    {
        public Guest Guest { get; } = guest;

        public int Index { get; set; } = index;

        public Action<Vector3>? PositionChangedCallback { get; } = positionChanged;

        public Action? RemovedCallback { get; } = removed;
    }
}
