namespace Mall.Engine.UI;

/// <summary>
/// Where an element lays out its children: its rectangle in its own layout coordinates, the map
/// from those to the screen, and the canvas scale that turns reference pixels into layout pixels.
/// </summary>
internal readonly record struct UiFrame(Rect Layout, UiSpace Space, float CanvasScale, bool UnderCanvas)
{
    public Rect ScreenRect => Space.Map(Layout);

    /// <summary>The frame of something under no canvas: the whole screen, one pixel per reference pixel.</summary>
    public static UiFrame Screen(World world) =>
        new(new Rect(0, 0, world.Input.ScreenSize.X, world.Input.ScreenSize.Y), UiSpace.Identity, 1f, false);
}
