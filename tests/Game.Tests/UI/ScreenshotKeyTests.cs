/*
 * Checks that an F12 press can still be read in the render phase while the purchase window is
 * open. The constructor builds room M1, stands the hero on its build area, runs frames until the
 * window shows and only then installs a counting renderer on the world. The theory taps or holds
 * the key, with or without a selected card, and reads that renderer's count.
 */
using Mall.Engine;
using Mall.Engine.Input;
using Mall.Engine.Rendering;
using Mall.Game.Characters;
using Mall.Game.InteractableEnvironment;
using Mall.Game.Rooms;
using Mall.Game.Tests.Rooms;
using Mall.Game.UI;

namespace Mall.Game.Tests.UI;

/// <summary>The screenshot key is read by the window's painter in the render phase: no open window of the game may keep it from there.</summary>
public sealed class ScreenshotKeyTests : IDisposable
{
    private readonly TempFolder saves = new();
    private readonly GameRun run;
    private readonly BuyRoomWindow window;
    private readonly KeyWatcher painter = new();

    public ScreenshotKeyTests()
    {
        run = new GameRun(saves.Path);
        window = run.Resolve<BuyRoomWindow>();
        run.Build("M1", RoomContentType.Clean);
        run.Host.RunFrames(1);
        run.Resolve<Hero>().Transform.Position = run.Room("M1").SceneObject.GetComponentInChildren<RoomBuildArea>()!.Transform.Position;
        Assert.True(run.Host.RunUntil(() => window.isShowing, 120), "The purchase window never opened.");
        run.Host.World.Renderer = painter;
    }

    public void Dispose()
    {
        // The run was given the folder's path, so it is shut down before the folder goes.
        run.Dispose();
        saves.Dispose();
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void F12_reaches_the_painter_once_while_the_purchase_window_is_open(bool held, bool cardPreviewed)
    {
        if (cardPreviewed) window.ActiveItems.First(i => !i.IsLocked).OnClick();
        run.Host.RunFrames(2);
        var input = run.Host.World.Input.Next;

        if (held) input.SetKey(Key.F12, true);
        else input.Press(Key.F12);
        // When held, the key stays down for all three frames, so a count of 1 also shows that
        // WasPressed reports the press and not the holding.
        run.Host.RunFrames(3);
        input.SetKey(Key.F12, false);
        run.Host.RunFrames(1);

        Assert.True(window.isShowing);
        Assert.Equal(cardPreviewed, window.IsSelectAnything);
        Assert.Equal(1, painter.Presses);
    }

    private sealed class KeyWatcher : IFrameRenderer
    {
        public int Presses { get; private set; }

        public void Render(World world)
        {
            if (world.Input.WasPressed(Key.F12)) Presses++;
        }
    }
}
