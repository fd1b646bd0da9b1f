/*
 * Checks what CanvasGroup, Button and Text do to the finished draw list instead of inspecting
 * component fields alone. Each test builds a small hierarchy in its own UiFixture, has
 * DrawListProbe turn it into vertices and text commands, and compares colours or sizes there.
 * Group state is also read directly through CanvasGroup.StateOf, which combines the groups above
 * an object. FirstColor supplies the rounded vertex colour that the button test samples in each
 * state.
 */
using System.Numerics;
using Mall.Engine.Rendering;
using Mall.Engine.UI;

namespace Mall.Engine.Tests.UI;

public sealed class GroupAndTintTests
{
    /// <summary>
    /// Drawn alpha is outer group times inner group times image: 0.5 * 0.5 * 0.8 = 0.2. A disabled
    /// group drops out of the product, so the same numbers then give 0.5 * 0.8 = 0.4.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true, 1f, 1f)]
    [InlineData(0.5f, 1f, true, 1f, 0.5f)]
    [InlineData(0.5f, 0.5f, true, 0.8f, 0.2f)]
    [InlineData(0.5f, 0.5f, false, 0.8f, 0.4f)]
    [InlineData(1f, 0f, true, 1f, 0f)]
    public void GroupAlphaMultipliesDownTheHierarchy(float outerAlpha, float innerAlpha, bool innerEnabled, float imageAlpha, float drawnAlpha)
    {
        using var ui = new UiFixture();
        var outer = ui.Element("outer").Stretch();
        outer.SceneObject.AddComponent<CanvasGroup>().Alpha = outerAlpha;
        var inner = ui.Element("inner", outer.SceneObject).Stretch();
        var group = inner.SceneObject.AddComponent<CanvasGroup>();
        (group.Alpha, group.Enabled) = (innerAlpha, innerEnabled);
        var image = ui.Box("image", Vector2.Zero, new(100, 100), inner.SceneObject);
        image.Color = Color.White.WithAlpha(imageAlpha);

        var list = DrawListProbe.Build(ui);

        Assert.Equal(drawnAlpha, CanvasGroup.StateOf(image.SceneObject).Alpha * imageAlpha, 4);
        // A product of zero emits no geometry at all, so there is no vertex whose alpha could be
        // compared.
        if (drawnAlpha == 0) Assert.Equal(0, list.Vertices.Length);
        else Assert.All(list.Vertices.ToArray(), v => Assert.Equal(drawnAlpha, v.Color.A, 4));
    }

    /// <summary>
    /// The two flags are combined separately: a non-interactable outer group leaves BlocksRaycasts
    /// true for the leaf, and the reverse holds too.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true)]
    [InlineData(false, true, false, true)]
    [InlineData(true, false, true, false)]
    [InlineData(false, false, false, false)]
    public void InteractableAndBlocksRaycastsHoldOnlyWhereEveryGroupAboveAgrees(bool outerInteractable, bool innerBlocks, bool interactable, bool blocks)
    {
        using var ui = new UiFixture();
        var outer = ui.Element("outer").Stretch();
        outer.SceneObject.AddComponent<CanvasGroup>().Interactable = outerInteractable;
        var inner = ui.Element("inner", outer.SceneObject).Stretch();
        inner.SceneObject.AddComponent<CanvasGroup>().BlocksRaycasts = innerBlocks;
        var leaf = ui.Element("leaf", inner.SceneObject);

        var state = CanvasGroup.StateOf(leaf.SceneObject);

        Assert.Equal((interactable, blocks), (state.Interactable, state.BlocksRaycasts));
    }

    [Fact]
    public void AButtonTintsItsImageWhilePressedAndWhileNotInteractable()
    {
        using var ui = new UiFixture();
        var button = ui.Button("button", Vector2.Zero, new(200, 200));
        button.GetComponent<Image>()!.Color = new Color(1, 0.5f, 1);
        ui.Host.RunFrames(1);

        var idle = FirstColor(ui);
        ui.Press(new Vector2(540, 960));
        var pressed = FirstColor(ui);
        // Releasing first keeps the pressed tint out of the disabled sample.
        ui.Release();
        button.Interactable = false;
        var disabled = FirstColor(ui);

        Assert.Equal(new Color(1, 0.5f, 1), idle);
        // The tint multiplies the image's own colour, so the green channel of 0.5 becomes 0.5 *
        // 0.78 = 0.39 while red and blue become 0.78.
        Assert.Equal(new Color(0.78f, 0.39f, 0.78f), pressed);
        Assert.Equal(new Color(0.62f, 0.31f, 0.62f, 0.8f), disabled);
    }

    /// <summary>
    /// Sizes shrink with both the canvas scale and the element's own scale: on a 540 x 960 screen
    /// at scale 0.5, font size 40 becomes 40 * 0.5 * 0.5 = 10 and the outline 4 becomes 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1, 40, 4)]
    [InlineData(540, 960, 1, 20, 2)]
    [InlineData(540, 960, 0.5f, 10, 1)]
    public void TextRunsAreSizedInScreenPixels(float width, float height, float scale, float fontPixels, float outlinePixels)
    {
        using var ui = new UiFixture(width, height);
        var label = ui.Element("label").Stretch().SceneObject.AddComponent<Text>();
        (label.Value, label.FontSize, label.OutlineWidth, label.HorizontalAlignment) = ("2.5K", 40, 4, HorizontalAlignment.Right);
        label.GetComponent<RectTransform>()!.Scale = new Vector2(scale);

        var run = Assert.Single(DrawListProbe.Build(ui).Commands.ToArray()).Text;

        Assert.Equal(("2.5K", fontPixels, outlinePixels, HorizontalAlignment.Right), (run.Text, run.FontSize, run.OutlineWidth, run.HorizontalAlignment));
    }

    private static Color FirstColor(UiFixture ui)
    {
        // Rounding to three decimals lets the caller compare whole colours for equality despite
        // float error in the tint product.
        var c = DrawListProbe.Build(ui).Vertices[0].Color;
        return new Color(MathF.Round(c.R, 3), MathF.Round(c.G, 3), MathF.Round(c.B, 3), MathF.Round(c.A, 3));
    }
}
