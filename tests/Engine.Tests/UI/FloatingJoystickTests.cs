/*
 * Checks how the joystick turns drags and movement keys into an amount within the unit circle, and
 * when it shows its background and handle. JoystickRig builds a small screen with the joystick
 * stretched over it and runs one frame before a test begins. The tests then feed pointer events
 * through the fixture, or key states through the input of the next frame, and read Amount and
 * IsOperated. Positions are in screen pixels with y down, while Amount has y up.
 */
using System.Numerics;
using Mall.Engine.Input;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

public sealed class FloatingJoystickTests
{
    // A 540 x 960 screen shows the 1080 x 1920 canvas at half scale: the 150-pixel radius is 75
    // screen pixels and the 0.1 dead zone 7.5.
    private static readonly Vector2 Start = new(270, 600);

    /// <summary>
    /// Columns are the drag in screen pixels and the expected amount. 5 pixels lie inside the
    /// 7.5-pixel dead zone and give 0, yet 37.5 / 75 gives a plain 0.5, so the dead zone is not
    /// subtracted. A drag of (-300, -300) is longer than the radius and is cut to length 1, or
    /// 0.70711 on each axis.
    /// </summary>
    public static TheoryData<float, float, float, float> DragCases => new()
    {
        { 0, 0, 0, 0 },
        { 5, 0, 0, 0 },
        { 0, -37.5f, 0, 0.5f },
        { 37.5f, 0, 0.5f, 0 },
        { 30, 45, 0.4f, -0.6f },
        { 150, 0, 1, 0 },
        { -300, -300, -0.70711f, 0.70711f },
    };

    [Theory]
    [MemberData(nameof(DragCases))]
    public void ADragDeflectsByItsShareOfTheRadiusYUpClampedToTheCircle(float dx, float dy, float x, float y)
    {
        using var rig = new JoystickRig();
        rig.Ui.Press(Start);
        rig.Ui.MoveTo(Start + new Vector2(dx, dy));

        // Operated follows the press, not the deflection: it is true even for the cases whose
        // amount is zero.
        Assert.True(rig.Joystick.IsOperated);
        AssertAmount(new Vector2(x, y), rig.Joystick.Amount);
    }

    [Fact]
    public void ReleasingStopsItInTheSameFrameAndHidesTheLook()
    {
        using var rig = new JoystickRig();
        rig.Ui.Press(Start);
        rig.Ui.MoveTo(Start + new Vector2(200, 0));
        Assert.True(rig.Background.SceneObject.ActiveSelf);
        AssertAmount(Start, rig.Background.Position);
        // The finger is 200 pixels away, but the handle stops at the radius, 75 pixels from where
        // the press began.
        AssertAmount(Start + new Vector2(75, 0), rig.Handle.Position);

        rig.Ui.Release();

        Assert.False(rig.Joystick.IsOperated);
        Assert.Equal(Vector2.Zero, rig.Joystick.Amount);
        Assert.False(rig.Background.SceneObject.ActiveSelf);
        Assert.False(rig.Handle.SceneObject.ActiveSelf);
    }

    [Fact]
    public void APressOnAControlNeverStartsIt()
    {
        using var rig = new JoystickRig();
        rig.Ui.Button("button", Vector2.Zero, new Vector2(200, 200));
        rig.Ui.Host.RunFrames(1);

        rig.Ui.Press(new Vector2(270, 480));
        // The press is at the centre of the screen, on the button. Moving 130 pixels from there
        // would deflect the stick fully if the press had started it.
        rig.Ui.MoveTo(new Vector2(400, 480));

        Assert.False(rig.Joystick.IsOperated);
        Assert.Equal(Vector2.Zero, rig.Joystick.Amount);
        Assert.False(rig.Background.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Opposite keys cancel out and count as not operated, just like no keys. Two keys at right
    /// angles give 1 / √2 = 0.70711 on each axis, so a diagonal is no faster than a straight
    /// direction.
    /// </summary>
    public static TheoryData<Key[], float, float, bool> KeyCases => new()
    {
        { [Key.W], 0, 1, true },
        { [Key.Down], 0, -1, true },
        { [Key.D, Key.S], 0.70711f, -0.70711f, true },
        { [Key.Up, Key.Left], -0.70711f, 0.70711f, true },
        { [Key.A, Key.D], 0, 0, false },
        { [], 0, 0, false },
    };

    [Theory]
    [MemberData(nameof(KeyCases))]
    public void MovementKeysDeflectFullyAndDiagonalsAreNormalised(Key[] keys, float x, float y, bool operated)
    {
        using var rig = new JoystickRig();
        // Keys are set on the input of the next frame, so they take effect only once the frame
        // below has run.
        foreach (var key in keys) rig.Ui.World.Input.Next.SetKey(key, true);
        rig.Ui.Host.RunFrames(1);

        Assert.Equal(operated, rig.Joystick.IsOperated);
        AssertAmount(new Vector2(x, y), rig.Joystick.Amount);
    }

    [Fact]
    public void HeldKeysWinOverADrag()
    {
        using var rig = new JoystickRig();
        rig.Ui.Press(Start);
        rig.Ui.World.Input.Next.SetKey(Key.A, true);
        // The drag alone would give (0, -1), so an amount of (-1, 0) can come only from the held
        // key.
        rig.Ui.MoveTo(Start + new Vector2(0, 75));

        AssertAmount(new Vector2(-1, 0), rig.Joystick.Amount);

        rig.Ui.World.Input.Next.SetKey(Key.A, false);
        // The pointer was never released, so with the key up the same drag takes over again
        // without a new press.
        rig.Ui.MoveTo(Start + new Vector2(0, 75));
        AssertAmount(new Vector2(0, -1), rig.Joystick.Amount);
    }

    private static void AssertAmount(Vector2 expected, Vector2 actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
    }

    private sealed class JoystickRig : IDisposable
    {
        public JoystickRig()
        {
            Ui = new UiFixture(540, 960);
            var area = Ui.Element("joystick").Stretch();
            Background = Ui.Element("ring", area.SceneObject);
            Handle = Ui.Element("knob", area.SceneObject);
            // Both visuals are assigned before AddComponent attaches the joystick, so it has them
            // from the moment it joins the object.
            Joystick = area.SceneObject.AddComponent(new FloatingJoystick { Background = Background, Handle = Handle });
            Ui.Host.RunFrames(1);
        }

        public UiFixture Ui { get; }

        public FloatingJoystick Joystick { get; }

        public RectTransform Background { get; }

        public RectTransform Handle { get; }

        public void Dispose() => Ui.Dispose();
    }
}
