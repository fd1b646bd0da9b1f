/*
 * Registers shape-drawn sprites in the world's SpriteLibrary under the names held in the
 * constants, which templates pass to look them up, so Register has to run first for them to be
 * found. Shapes use coordinates from 0 to 1 with y growing downwards, and later shapes cover
 * earlier ones.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.UI;

namespace Mall.Content.Interface;

/// <summary>The pieces the purchase window is drawn from: its sheet, cards, buttons and hint bubble, all from shapes.</summary>
public static class WindowSprites
{
    public const string Sheet = "WindowSheet";
    public const string Card = "WindowCard";
    public const string CardFrame = "WindowCardFrame";
    public const string Pill = "WindowPill";
    public const string Close = "WindowClose";
    public const string Bubble = "WindowBubble";
    public const string Hand = "WindowHand";

    public static readonly Color Paper = Color.Hex("#fdf8ef");
    public static readonly Color Shade = Color.Hex("#2f3b52").WithAlpha(0.18f);

    public static void Register(World world)
    {
        var library = SpriteLibrary.Of(world);
        // Wide and low, with soft corners: the bottom sheet the list lives on.
        library.Register(new Sprite(Sheet, [new RoundedRectShape(new Rect(0, 0, 1, 1), 0.12f, Color.White)], 1.4f));
        // The shade reaches down to y = 1 while the white ends at 0.97, so a strip of 0.03 shows
        // below as a shadow.
        library.Register(new Sprite(Card,
        [
            new RoundedRectShape(new Rect(0f, 0.02f, 1f, 0.98f), 0.16f, Shade),
            new RoundedRectShape(new Rect(0f, 0f, 1f, 0.97f), 0.16f, Color.White),
        ], 0.74f));
        // Plain white, so the Image's colour decides the look: RoomItemTemplate tints this one
        // gold and the pill green.
        library.Register(new Sprite(CardFrame, [new RoundedRectShape(new Rect(0, 0, 1, 1), 0.18f, Color.White)], 0.74f));
        library.Register(new Sprite(Pill, [new RoundedRectShape(new Rect(0, 0, 1, 1), 1f, Color.White)], 2.6f));
        library.Register(new Sprite(Close,
        [
            new CircleShape(new Vector2(0.5f, 0.53f), 0.47f, Shade),
            new CircleShape(new Vector2(0.5f, 0.5f), 0.47f, Color.Hex("#ff6b5a")),
            new LineShape(new Vector2(0.33f, 0.33f), new Vector2(0.67f, 0.67f), 0.1f, Color.White),
            new LineShape(new Vector2(0.67f, 0.33f), new Vector2(0.33f, 0.67f), 0.1f, Color.White),
        ]));
        library.Register(new Sprite(Bubble, [new RoundedRectShape(new Rect(0, 0, 1, 1), 0.5f, Color.White)], 4f));
        // Both ink shapes come before both skin ones: the larger ink shows as an outline, 0.06
        // round the palm and 0.04 round the finger, with no dark line where they join.
        library.Register(new Sprite(Hand,
        [
            new CircleShape(new Vector2(0.5f, 0.62f), 0.3f, Palette.Ink),
            new RoundedRectShape(new Rect(0.4f, 0.06f, 0.2f, 0.6f), 1f, Palette.Ink),
            new CircleShape(new Vector2(0.5f, 0.62f), 0.24f, Color.Hex("#ffd3b0")),
            new RoundedRectShape(new Rect(0.44f, 0.1f, 0.12f, 0.56f), 1f, Color.Hex("#ffd3b0")),
        ]));
    }
}
