/*
 * Covers moving a UI element to a world position and flying it to another element. The placement
 * tests project a point through a camera made by AddCamera and read the element's screen Position.
 * The flight tests advance the host by seconds and check where the element is midway, at the end,
 * and after it is destroyed.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.Scenes;
using Mall.Engine.Tests.Support;
using Mall.Engine.Tweens;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

public sealed class ScreenFlightTests
{
    /// <summary>
    /// Tangent of half the 60 degree field of view set in AddCamera, so the two must change
    /// together. At depth 10 the top edge of the view is 10 * Tan30 above the axis, which maps to
    /// screen y = 0.
    /// </summary>
    private const float Tan30 = 0.57735027f;

    /// <summary>
    /// The horizontal half-width is narrower by the aspect 1080 / 1920 = 0.5625. Half of it to the
    /// left gives 540 - 270 = 270.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 10f, true, 540f, 960f)]
    [InlineData(0f, 10 * Tan30, 10f, true, 540f, 0f)]
    [InlineData(-5 * Tan30 * 0.5625f, 0f, 10f, true, 270f, 960f)]
    [InlineData(0f, 0f, -10f, false, 100f, 200f)] // behind the camera: left where it was
    public void AnElementIsPlacedOnTheScreenPointOfAWorldPosition(float x, float y, float z, bool placed, float screenX, float screenY)
    {
        using var ui = new UiFixture();
        AddCamera(ui);
        var coin = ui.Element("coin");
        coin.Position = new Vector2(100f, 200f);

        Assert.Equal(placed, coin.PlaceAtWorldPoint(new Vector3(x, y, z)));

        Assert.Equal((screenX, screenY), (MathF.Round(coin.Position.X, 2), MathF.Round(coin.Position.Y, 2)));
    }

    [Fact]
    public void WithoutACameraNothingIsPlaced()
    {
        using var ui = new UiFixture();
        var coin = ui.Element("coin");
        coin.Position = new Vector2(100f, 200f);

        Assert.False(coin.PlaceAtWorldPoint(new Vector3(0f, 0f, 10f)));
        Assert.Equal(new Vector2(100f, 200f), coin.Position);
    }

    [Fact]
    public void AFlightEndsOnItsDestinationEvenWhenTheDestinationMovesOnTheWay()
    {
        using var ui = new UiFixture();
        var counter = ui.Element("counter").Place(new Vector2(1f, 0f), new Vector2(0.5f), new Vector2(-100f, 100f), new Vector2(80f, 80f));
        var panel = ui.Element("panel");
        var coin = ui.Element("coin", panel.SceneObject);
        // Scaled before the coin is positioned, because scaling the parent afterwards would shift
        // the coin from its start. The coin and counter thus live in differently scaled spaces.
        panel.Scale = new Vector2(0.5f);
        coin.Position = new Vector2(300f, 1500f);
        var done = false;

        coin.FlyTo(counter, 0.6f).SetEase(Ease.Linear).OnComplete(() => done = true);
        ui.Host.RunSeconds(0.3f);
        // Half of the 0.6 seconds has passed, so a linear flight is midway between (300, 1500) and
        // the counter at (980, 100).
        Approx.Equal(new Vector3(Vector2.Lerp(new Vector2(300f, 1500f), counter.Position, 0.5f), 0f), new Vector3(coin.Position, 0f), 2f);

        // The flight must follow the counter's current position; a destination captured at the
        // start would leave the coin 200 pixels short.
        counter.AnchoredPosition += new Vector2(0f, 200f);
        ui.Host.RunSeconds(0.4f);

        Assert.True(done);
        Approx.Equal(new Vector3(counter.Position, 0f), new Vector3(coin.Position, 0f), 1e-2f);
    }

    [Fact]
    public void DestroyingTheElementEndsItsFlight()
    {
        using var ui = new UiFixture();
        var counter = ui.Element("counter");
        var coin = ui.Element("coin");
        coin.Position = new Vector2(10f, 10f);
        var flight = coin.FlyTo(counter, 1f);
        ui.Host.RunSeconds(0.2f);

        coin.SceneObject.Destroy();
        // Only 0.4 of the flight's 1 second has run in total, so it can be inactive only because
        // the element was destroyed.
        ui.Host.RunSeconds(0.2f);

        Assert.False(flight.IsActive);
    }

    private static void AddCamera(UiFixture ui)
    {
        var obj = ui.Scene.Create("camera");
        obj.Tag = Tags.MainCamera;
        obj.AddComponent<Camera>().FieldOfView = 60;
    }
}
