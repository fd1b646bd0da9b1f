namespace Mall.Engine.UI;

/// <summary>One live graphic in drawing order, with where it is on screen and what its groups add up to.</summary>
internal readonly record struct UiNode(Graphic Graphic, Rect ScreenRect, float PixelScale, GroupState Group);
