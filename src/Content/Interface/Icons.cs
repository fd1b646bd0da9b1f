/*
 * Describes each interface icon as a list of simple shapes and stores it in the world's sprite
 * library under a constant name, by which widgets later fetch it. Coordinates are fractions of the
 * icon's box, with y growing downwards. Later shapes cover earlier ones, so each list runs from
 * back to front.
 */
using System.Numerics;
using Mall.Engine;
using Mall.Engine.Rendering;
using Mall.Engine.UI;

namespace Mall.Content.Interface;

/// <summary>The interface's icons, drawn from shapes so they stay crisp at any size.</summary>
public static class Icons
{
    public const string Coin = "Coin";
    public const string Cash = "Cash";
    public const string Lock = "Lock";
    public const string Star = "Star";
    public const string Arrow = "Arrow";
    public const string Panel = "Panel";
    public const string JoystickBase = "JoystickBase";
    public const string JoystickKnob = "JoystickKnob";

    /// <summary>Registers every icon in the world's sprite library.</summary>
    public static void Register(World world)
    {
        // Register has to run before a template looks up a sprite by name.
        var library = SpriteLibrary.Of(world);
        library.Register(CoinSprite());
        library.Register(CashSprite());
        library.Register(LockSprite());
        library.Register(StarSprite());
        library.Register(ArrowSprite());
        // The panel is plain white so that each widget's own colour can tint it.
        library.Register(new Sprite(Panel, [new RoundedRectShape(new Rect(0, 0, 1, 1), 1f, Color.White)], 3f));
        library.Register(JoystickBaseSprite());
        library.Register(JoystickKnobSprite());
    }

    /// <summary>
    /// The face sits 0.03 above the rim's centre, leaving 0.03 of dark edge at the top and 0.09 at
    /// the bottom, which reads as thickness.
    /// </summary>
    private static Sprite CoinSprite() => new(Coin,
    [
        new CircleShape(new Vector2(0.5f, 0.5f), 0.5f, Palette.IconGoldDark),
        new CircleShape(new Vector2(0.5f, 0.47f), 0.44f, Palette.IconGold),
        new RingShape(new Vector2(0.5f, 0.47f), 0.31f, 0.36f, Palette.IconGoldDark),
        new GlyphShape("$", new Vector2(0.5f, 0.47f), 0.5f, Palette.IconGoldDark),
    ]);

    private static Sprite JoystickBaseSprite() => new(JoystickBase,
    [
        new CircleShape(new Vector2(0.5f, 0.5f), 0.5f, Palette.Ink.WithAlpha(0.18f)),
        new RingShape(new Vector2(0.5f, 0.5f), 0.45f, 0.5f, Color.White.WithAlpha(0.8f)),
    ]);

    /// <summary>
    /// The shadow is the same size as the knob but 0.04 lower, so just a thin crescent shows under
    /// it.
    /// </summary>
    private static Sprite JoystickKnobSprite() => new(JoystickKnob,
    [
        new CircleShape(new Vector2(0.5f, 0.54f), 0.46f, Palette.Ink.WithAlpha(0.3f)),
        new CircleShape(new Vector2(0.5f, 0.5f), 0.46f, Color.White),
        new CircleShape(new Vector2(0.5f, 0.5f), 0.3f, Color.Hex("#e6ecf5")),
    ]);

    private static Sprite CashSprite() => new(Cash,
    [
        new RoundedRectShape(new Rect(0, 0.05f, 1, 0.9f), 0.25f, Palette.IconGreenDark),
        new RoundedRectShape(new Rect(0.06f, 0.15f, 0.88f, 0.7f), 0.2f, Palette.IconGreen),
        new CircleShape(new Vector2(0.5f, 0.5f), 0.22f, Palette.IconGreenDark),
        new GlyphShape("$", new Vector2(0.5f, 0.5f), 0.36f, Palette.IconGreen),
    ], 1.8f);

    /// <summary>
    /// The body starts at the ring's centre height, 0.4, and is drawn after it, hiding the lower
    /// half so the rest looks like a shackle.
    /// </summary>
    private static Sprite LockSprite() => new(Lock,
    [
        new RingShape(new Vector2(0.5f, 0.4f), 0.18f, 0.28f, Color.Hex("#8d98ab")),
        new RoundedRectShape(new Rect(0.12f, 0.4f, 0.76f, 0.56f), 0.3f, Color.Hex("#5d6b82")),
        new CircleShape(new Vector2(0.5f, 0.64f), 0.08f, Palette.Ink),
    ]);

    private static Sprite StarSprite()
    {
        var points = new List<Vector2>();
        for (var i = 0; i < 10; i++)
        {
            // Ten points 36 degrees apart, turned back a quarter circle so the first one points
            // up: i = 0 gives (0.5, 0.03).
            var angle = MathF.PI * i / 5f - MathF.PI / 2f;
            // Even points are the tips and odd ones the notches; i = 1 lands at about (0.63,
            // 0.35).
            var radius = i % 2 == 0 ? 0.5f : 0.22f;
            points.Add(new Vector2(0.5f + MathF.Cos(angle) * radius, 0.53f + MathF.Sin(angle) * radius));
        }

        return new Sprite(Star, [new PolygonShape(points, Palette.IconGold)]);
    }

    private static Sprite ArrowSprite() => new(Arrow,
    [
        new PolygonShape([new(0.5f, 0f), new(1f, 0.5f), new(0.68f, 0.5f), new(0.68f, 1f), new(0.32f, 1f), new(0.32f, 0.5f), new(0f, 0.5f)], Color.Hex("#ff7a45")),
    ]);
}
