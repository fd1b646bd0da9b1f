using System.Numerics;
using Mall.Engine.Injection;
using Mall.Engine.Scenes;
using Mall.Game.AI;
using Mall.Game.Rooms;
using Mall.Game.UI;

namespace Mall.Game.Characters;

/// <summary>
/// A customer of the mall: the data its behaviour graph and the businesses share (its path and
/// waypoints, the room it heads for, where it leaves to, its service), the service bar over it
/// while it is served, and the event raised when it disappears.
/// </summary>
public sealed class Guest : Component
{
    private float serviceProgress;
    private TransformAttachedProgressBar? serviceBar;
    private ControllingByNavMesh? meshAgent;

    /// <summary>Where the guest walks to when it leaves; set by the spawner.</summary>
    public Vector3 MoveAwayPoint { get; set; }

    public List<Vector3> Waypoints { get; set; } = [];

    /// <summary>The path the guest was spawned on.</summary>
    public PathMetadata? Path { get; set; }

    /// <summary>The room the guest is heading for or visiting.</summary>
    public Room? TargetRoom { get; set; }

    /// <summary>The guest waits to be served at a cash desk or a stall.</summary>
    public bool IsNeedService { get; set; }

    /// <summary>Whether the guest looks round points of interest on its way.</summary>
    public bool IsEnabledRandomPOIMode { get; set; } = true;

    public bool IsServiceBarAttached { get; private set; }

    /// <summary>How far the service has got; 1 is served. An attached bar shows it.</summary>
    public float ServiceProgress
    {
        get => serviceProgress;
        set
        {
            serviceProgress = value;
            if (serviceBar.IsAlive()) serviceBar!.SetProgress(value);
        }
    }

    /// <summary>Raised when the guest's object is destroyed.</summary>
    public event Action<Guest>? MovedAway;

    [Inject]
    public void Construct(ControllingByNavMesh meshAgent) => this.meshAgent = meshAgent;

    public void AttachServiceBar(TransformAttachedProgressBar bar)
    {
        serviceBar = bar;
        IsServiceBarAttached = true;
    }

    public TransformAttachedProgressBar? RemoveServiceBar()
    {
        var bar = serviceBar;
        serviceBar = null;
        IsServiceBarAttached = false;
        return bar;
    }

    /// <summary>Puts the guest's walker back onto the navigation mesh after the guest was moved by hand.</summary>
    public void ResetNavPos() => meshAgent?.Agent.ResetPosition();

    protected override void OnDestroy() => MovedAway?.Invoke(this);
}
