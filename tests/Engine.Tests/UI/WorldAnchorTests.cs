/*
 * Checks how a camera projects world points to screen pixels, and how a UI element anchored to a
 * world object uses that projection. Screen X grows rightwards and Y downwards from the top-left
 * corner, and the third component is the depth in front of the camera. The projection tests call
 * the camera directly, while the anchor test runs whole frames with a camera that moves during
 * them.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

public sealed class WorldAnchorTests
{
    /// <summary>
    /// Tangent of half the 60 degree field of view: at depth 10 the top screen edge lies 10 * Tan30
    /// above the view axis.
    /// </summary>
    private const float Tan30 = 0.57735027f;

    // A camera at the origin looking along +Z with a 60 degree vertical field of view on a
    // 1080 x 1920 screen (aspect 0.5625).
    [Theory]
    [InlineData(0, 0, 10, 540, 960, 10)]
    [InlineData(0, 0, 3, 540, 960, 3)]
    [InlineData(0, 10 * Tan30, 10, 540, 0, 10)]
    [InlineData(0, -10 * Tan30, 10, 540, 1920, 10)]
    [InlineData(10 * Tan30 * 0.5625f, 0, 10, 1080, 960, 10)]
    [InlineData(-5 * Tan30 * 0.5625f, 0, 10, 270, 960, 10)]
    [InlineData(0, 0, -10, 540, 960, -10)]
    public void ProjectsWorldPointsOntoTheScreen(float x, float y, float z, float screenX, float screenY, float depth)
    {
        using var ui = new UiFixture();
        var camera = MakeCamera(ui);

        var p = camera.WorldToScreenPoint(new Vector3(x, y, z));

        Assert.Equal((screenX, screenY, depth), (MathF.Round(p.X, 2), MathF.Round(p.Y, 2), MathF.Round(p.Z, 4)));
    }

    [Theory]
    [InlineData(1, 0, true, false)]
    [InlineData(-1, 0, false, false)]
    [InlineData(0, 1, false, true)]
    [InlineData(0, -1, false, false)]
    public void RightAndUpInTheWorldAreRightAndUpOnScreen(float x, float y, bool rightHalf, bool topHalf)
    {
        using var ui = new UiFixture();
        var camera = MakeCamera(ui);

        var p = camera.WorldToScreenPoint(new Vector3(x, y, 10));

        // The comparisons are strict, so a point on an axis, at exactly 540 or 960, counts as
        // neither right nor top.
        Assert.Equal((rightHalf, topHalf), (p.X > 540, p.Y < 960));
    }

    [Fact]
    public void ATurnedAndMovedCameraCentresWhatItLooksAt()
    {
        using var ui = new UiFixture();
        var camera = MakeCamera(ui);
        camera.Transform.Position = new Vector3(5, 2, -3);
        // The camera now looks along +X, so the point 10 units away must land at the centre with
        // depth 10.
        camera.Transform.LookAt(new Vector3(15, 2, -3));

        var p = camera.WorldToScreenPoint(new Vector3(15, 2, -3));

        Assert.Equal((540f, 960f, 10f), (MathF.Round(p.X, 2), MathF.Round(p.Y, 2), MathF.Round(p.Z, 3)));
    }

    [Fact]
    public void AnAnchoredElementFollowsItsTargetAfterTheCameraMovedAndHidesBehindIt()
    {
        // A camera rig moves the camera late in the frame, before the anchors are placed.
        Action? moveCamera = null;
        // The step runs in every frame, including the one in the fixture's constructor, when no
        // camera exists yet; hence the delegate that is null until set.
        using var ui = new UiFixture(FrameSchedule.Default.Before("world anchors", "moving camera", _ => moveCamera?.Invoke()).Options());
        var camera = MakeCamera(ui);
        var target = ui.Scene.Create("guest").Transform;
        target.Position = new Vector3(0, 0, 10);
        var bar = ui.Box("bar", Vector2.Zero, new(80, 20));
        var anchor = bar.SceneObject.AddComponent<WorldAnchor>();
        (anchor.Target, anchor.Offset) = (target, new Vector3(0, 10 * Tan30 / 2, 0));

        // The camera ends 5 units from the target, where the offset of 5 * Tan30 reaches the top
        // edge, Y 0. An anchor placed from the old camera position, at depth 10, would give Y 480
        // instead.
        moveCamera = () => camera.Transform.Position = new Vector3(0, 0, 5);
        ui.Host.RunFrames(1);
        var placed = bar.GetComponent<RectTransform>()!.Position;
        ui.Host.RunFrames(1);
        var hit = ui.Events.Raycast(placed);

        // With the camera at Z 5 this puts the target 25 units behind it, so the bar must neither
        // catch the pointer nor be drawn.
        target.Position = new Vector3(0, 0, -20);
        ui.Host.RunFrames(1);
        ui.Host.RunFrames(1);

        Assert.Equal((540f, 0f), (MathF.Round(placed.X, 2), MathF.Round(placed.Y, 2)));
        Assert.Same(bar, hit);
        Assert.True(anchor.IsBehindCamera);
        Assert.Null(ui.Events.Raycast(placed));
        Assert.Equal(0, DrawListProbe.Build(ui).Vertices.Length);
    }

    /// <summary>
    /// Position and rotation stay at their defaults, which the expected numbers rely on.
    /// </summary>
    private static Camera MakeCamera(UiFixture ui)
    {
        var obj = ui.Scene.Create("camera");
        obj.Tag = Tags.MainCamera;
        var camera = obj.AddComponent<Camera>();
        camera.FieldOfView = 60;
        return camera;
    }
}
