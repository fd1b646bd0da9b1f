using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.Tweens;

namespace Mall.Engine.Cameras;

/// <summary>
/// Drives the camera on its object from the virtual cameras: every frame, after LateUpdate, it
/// shows the active virtual camera with the highest priority (the last activated wins a tie),
/// and when that changes it blends position, rotation and field of view from the previous view
/// over the blend for that pair (<see cref="SetBlend"/>) or <see cref="DefaultBlend"/>. The first
/// camera it ever shows is cut to. With no active virtual camera the camera stays where it is.
/// </summary>
public sealed class CameraBrain : Component
{
    private readonly List<(VirtualCamera? From, VirtualCamera? To, CameraBlend Blend)> blends = [];
    private VirtualCamera? blendFrom;
    private CameraState blendFromState;
    private CameraBlend blend;
    private float blendElapsed;
    private bool hasShown;

    public CameraBlend DefaultBlend { get; set; } = CameraBlend.Default;

    /// <summary>The virtual camera shown now (during a blend, the one blended into).</summary>
    public VirtualCamera? ActiveVirtualCamera { get; private set; }

    public bool IsBlending { get; private set; }

    /// <summary>The view given to the camera at the last pass.</summary>
    public CameraState State { get; private set; }

    /// <summary>
    /// The blend used from <paramref name="from"/> to <paramref name="to"/>; null stands for any
    /// camera. An exact pair beats (from, any), which beats (any, to); the latest setting of a pair wins.
    /// </summary>
    public void SetBlend(VirtualCamera? from, VirtualCamera? to, CameraBlend blend)
    {
        blends.RemoveAll(b => b.From == from && b.To == to);
        blends.Add((from, to, blend));
    }

    /// <summary>The blend that a switch from <paramref name="from"/> to <paramref name="to"/> would use.</summary>
    public CameraBlend BlendFor(VirtualCamera? from, VirtualCamera? to)
    {
        CameraBlend? fromAny = null, anyTo = null;
        foreach (var (f, t, b) in blends)
        {
            if (f == from && t == to && f != null && t != null) return b;
            if (f == from && f != null && t == null) fromAny = b;
            if (f == null && t == to && t != null) anyTo = b;
        }

        return fromAny ?? anyTo ?? DefaultBlend;
    }

    internal bool Shows(VirtualCamera camera) =>
        IsActiveAndEnabled && (camera == ActiveVirtualCamera || (IsBlending && camera == blendFrom));

    internal void Place(float deltaTime)
    {
        var next = World.CameraRig.Pick();
        if (next != ActiveVirtualCamera) Switch(next);
        if (ActiveVirtualCamera == null) return;

        var target = ActiveVirtualCamera.State;
        if (IsBlending)
        {
            // The camera blended from keeps moving while it is still active; once switched off it holds its last view.
            if (blendFrom != null && blendFrom.IsActiveAndEnabled) blendFromState = blendFrom.State;
            blendElapsed += deltaTime;
            if (blendElapsed >= blend.Duration)
            {
                IsBlending = false;
                blendFrom = null;
            }
            else
            {
                target = CameraState.Lerp(blendFromState, target, Easing.Evaluate(blend.Ease, blendElapsed / blend.Duration));
            }
        }

        Apply(target);
    }

    protected override void OnEnable() => World.CameraRig.Add(this);

    protected override void OnDisable() => World.CameraRig.Remove(this);

    private void Switch(VirtualCamera? next)
    {
        var previous = ActiveVirtualCamera;
        ActiveVirtualCamera = next;
        if (next == null || !hasShown)
        {
            IsBlending = false;
            blendFrom = null;
            return;
        }

        var chosen = BlendFor(previous, next);
        if (chosen.IsCut)
        {
            IsBlending = false;
            blendFrom = null;
            return;
        }

        // A switch in the middle of a blend starts from the view on screen, frozen where it is.
        blendFrom = IsBlending ? null : previous;
        blendFromState = State;
        blend = chosen;
        blendElapsed = 0f;
        IsBlending = true;
    }

    private void Apply(CameraState state)
    {
        State = state;
        hasShown = true;
        Transform.SetPositionAndRotation(state.Position, state.Rotation);
        if (GetComponent<Camera>() is { } camera) camera.FieldOfView = state.FieldOfView;
    }
}
