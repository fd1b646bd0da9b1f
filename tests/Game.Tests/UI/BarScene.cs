/*
 * Sets up what progress bars that follow world objects need: a canvas to hold them, a camera to
 * project through and the factory that makes them. Tests create a target in the world, let the
 * factory attach a bar and compare its place with the projected point. Scene and host come from
 * the fixture it wraps, which it also disposes.
 */
using System.Numerics;
using Mall.Content.Interface;
using Mall.Engine.Hosting;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.UI;
using Mall.Game.UI.Factories;

namespace Mall.Game.Tests.UI;

/// <summary>An interface canvas with a world-space layer, a main camera over the floor and a bar factory on the game's bar template.</summary>
internal sealed class BarScene : IDisposable
{
    private readonly SceneFixture fixture = new();

    public BarScene()
    {
        // Registered before anything asks the sprite library for an icon by name, as Icon and
        // Background do.
        Icons.Register(Host.World);
        var hud = Scene.Create("Hud");
        hud.AddComponent(new RectTransform());
        hud.AddComponent(new Canvas());
        // Stretched over its parent, the canvas object, so the bars' container covers the same
        // area as the canvas.
        Container = Scene.Create("WorldSpace", hud).AddComponent(new RectTransform()).Stretch();

        var eye = Scene.Create("Camera");
        eye.Tag = Tags.MainCamera;
        // Above and behind the origin and turned towards it, so targets placed near the origin are
        // in view.
        eye.Transform.Position = new Vector3(0f, 12f, -10f);
        eye.Transform.LookAt(Vector3.Zero);
        Camera = eye.AddComponent(new Camera());

        Factory = new TransformAttachedProgressBarFactory(ProgressBarTemplate.Prefab, Container);
        // One frame lets the new components start before a test uses them.
        Host.RunFrames(1);
    }

    public HeadlessHost Host => fixture.Host;

    public Scene Scene => fixture.Scene;

    public RectTransform Container { get; }

    public Camera Camera { get; }

    public TransformAttachedProgressBarFactory Factory { get; }

    public Sprite Icon => SpriteLibrary.Of(Host.World).Get(Icons.Coin);

    public Sprite Background => SpriteLibrary.Of(Host.World).Get(Icons.Panel);

    public Transform Target(Vector3 position)
    {
        var target = Scene.Create("Guest").Transform;
        target.Position = position;
        return target;
    }

    /// <summary>Where the bar's pivot belongs for a world point.</summary>
    public Vector2 ScreenPointOf(Vector3 world)
    {
        // The projected point's third component is dropped, as a bar is placed in two dimensions.
        var p = Camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    public void Dispose() => fixture.Dispose();
}
