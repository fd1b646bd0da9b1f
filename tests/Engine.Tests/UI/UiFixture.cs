/*
 * Runs a headless world for UI tests, with one empty scene and a canvas for the elements under
 * test. The constructor goes in a fixed order: the scene needs the host's world, the canvas needs
 * the scene, and Resize then runs a first frame at the chosen size. Resize, Press, MoveTo and
 * Release write to the world's next input and then run one frame, while PointerAt only writes.
 */
using System.Numerics;
using Mall.Engine.Hosting;
using Mall.Engine.Scenes;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

/// <summary>A world with one loaded scene, a canvas and a pointer to poke it with.</summary>
internal sealed class UiFixture : IDisposable
{
    public UiFixture(WorldOptions? options = null)
        : this(1080, 1920, options)
    {
    }

    public UiFixture(float width, float height, WorldOptions? options = null)
    {
        Host = new HeadlessHost(options);
        World.Scenes.Register("ui", _ => { });
        Scene = World.Scenes.Load("ui");
        Canvas = Scene.Create("Canvas").AddComponent<Canvas>();
        Resize(width, height);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public Scene Scene { get; }

    public Canvas Canvas { get; }

    public UiEventSystem Events => UiEventSystem.Of(World);

    public void Resize(float width, float height)
    {
        World.Input.Next.ScreenSize = new Vector2(width, height);
        Host.RunFrames(1);
    }

    /// <summary>
    /// Without a parent the element goes directly under the canvas.
    /// </summary>
    public RectTransform Element(string name, SceneObject? parent = null) =>
        Scene.Create(name, parent ?? Canvas.SceneObject).AddComponent<RectTransform>();

    /// <summary>A raycast-target image of <paramref name="size"/> reference pixels centred <paramref name="offset"/> from the centre of its parent.</summary>
    public Image Box(string name, Vector2 offset, Vector2 size, SceneObject? parent = null)
    {
        var rect = Element(name, parent);
        rect.Place(new Vector2(0.5f), new Vector2(0.5f), offset, size);
        return rect.SceneObject.AddComponent<Image>();
    }

    public Button Button(string name, Vector2 offset, Vector2 size, SceneObject? parent = null) =>
        Box(name, offset, size, parent).SceneObject.AddComponent<Button>();

    public void PointerAt(Vector2 position) => World.Input.Next.PointerPosition = position;

    public void Press(Vector2 position)
    {
        PointerAt(position);
        World.Input.Next.PointerDown = true;
        Host.RunFrames(1);
    }

    /// <summary>
    /// Leaves PointerDown as it was, so a move after Press acts as a drag.
    /// </summary>
    public void MoveTo(Vector2 position)
    {
        PointerAt(position);
        Host.RunFrames(1);
    }

    /// <summary>
    /// Without a position only PointerDown is written, and the pointer stays where it was last put.
    /// </summary>
    public void Release(Vector2? position = null)
    {
        if (position is { } p) PointerAt(p);
        World.Input.Next.PointerDown = false;
        Host.RunFrames(1);
    }

    /// <summary>
    /// Takes two frames, so press and release fall in separate ones.
    /// </summary>
    public void Tap(Vector2 position)
    {
        Press(position);
        Release(position);
    }

    public void Dispose() => Host.Dispose();
}
