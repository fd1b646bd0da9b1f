using System.Numerics;
using Mall.Engine.Scenes;

namespace Mall.Engine.UI;

/// <summary>
/// The root of a screen-space interface. Its rectangle is the whole screen; elements below it are
/// sized in reference pixels of a portrait <see cref="ReferenceResolution"/>, scaled so that the
/// whole reference canvas always fits the window: the scale is the smaller of width / reference
/// width and height / reference height. Canvases with a higher <see cref="SortOrder"/> draw on
/// top and receive the pointer first; equal orders go by the order they were enabled in. A
/// canvas below another canvas is just part of the outer one.
/// </summary>
[ExecutionOrder(int.MinValue)]
public sealed class Canvas : Component
{
    public static readonly Vector2 DefaultReferenceResolution = new(1080, 1920);

    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    public int SortOrder { get; set; }

    /// <summary>Size of the screen in pixels, as the host last reported it.</summary>
    public Vector2 ScreenSize => World.Input.ScreenSize;

    /// <summary>Screen pixels per reference pixel.</summary>
    public float ScaleFactor => ScaleFor(ScreenSize, ReferenceResolution);

    public Rect ScreenRect => new(Vector2.Zero, ScreenSize);

    internal long EnableSequence { get; set; } = -1;

    /// <summary>False when an ancestor carries a canvas: then this one adds nothing of its own.</summary>
    public bool IsRootCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>() == null;

    public static float ScaleFor(Vector2 screenSize, Vector2 referenceResolution)
    {
        if (referenceResolution.X <= 0 || referenceResolution.Y <= 0) return 1f;
        return MathF.Max(0f, MathF.Min(screenSize.X / referenceResolution.X, screenSize.Y / referenceResolution.Y));
    }

    internal UiFrame Frame => new(ScreenRect, UiSpace.Identity, ScaleFactor, true);

    protected override void OnEnable()
    {
        CanvasRegistry.Of(World).Add(this);
        _ = UiEventSystem.Of(World); // a world with an interface routes the pointer from now on
    }

    protected override void OnDisable() => CanvasRegistry.Of(World).Remove(this);

    // The first live canvas of the frame routes the pointer before any other component updates,
    // so game code in Update already knows whether this frame's press landed on a control.
    protected override void Update() => UiEventSystem.Of(World).Process();
}
