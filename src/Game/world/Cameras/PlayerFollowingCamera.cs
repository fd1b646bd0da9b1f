using Mall.Engine.Cameras;
using Mall.Engine.Scenes;

namespace Mall.Game.Cameras;

/// <summary>The camera that follows the hero all the time; the area camera rotator turns it and changes its distance.</summary>
public sealed class PlayerFollowingCamera : Component
{
    public VirtualCamera vcam = null!;

    /// <summary>The framing of the follow camera, whose camera distance other services change.</summary>
    public FramingTransposer Transposer { get; private set; } = null!;

    protected override void Awake() => Transposer = vcam.Transposer;
}
