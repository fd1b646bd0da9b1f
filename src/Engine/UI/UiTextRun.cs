using Mall.Engine.Rendering;

namespace Mall.Engine.UI;

/// <summary>
/// Text to draw inside <see cref="Box"/> (screen pixels) with a line height of
/// <see cref="FontSize"/> pixels, lines split at '\n' and each aligned on its own. A box of
/// zero width centres the text on its x. <see cref="Clip"/>, when set, is a scissor rectangle.
/// </summary>
public readonly record struct UiTextRun(
    string Text,
    Rect Box,
    float FontSize,
    Color Color,
    HorizontalAlignment HorizontalAlignment,
    VerticalAlignment VerticalAlignment,
    float OutlineWidth,
    Color OutlineColor,
    Rect? Clip);
