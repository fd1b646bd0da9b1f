/*
 * Ties physical keys to the game's keys in one table that is read in two directions. RaylibInput
 * walks Entries to find which game keys are held, any one of an entry's Raylib keys being enough,
 * and uses TryGet to translate single presses from Raylib's queue. Both views come from Build, so
 * a new binding is added only there.
 */
using Mall.Engine.Input;
using Raylib_cs;

namespace Mall.Desktop.Input;

/// <summary>Which Raylib keys stand for each of the game's <see cref="Key"/>s.</summary>
public static class KeyMap
{
    public static IReadOnlyList<(Key Key, KeyboardKey[] Raylib)> Entries { get; } = Build();

    /// <summary>
    /// Static initialisers run in textual order, so this must stay below Entries. A Raylib key
    /// listed under two entries makes ToDictionary throw when the class is first used.
    /// </summary>
    private static readonly Dictionary<KeyboardKey, Key> ByRaylibKey = Entries.SelectMany(e => e.Raylib.Select(r => (r, e.Key))).ToDictionary(p => p.r, p => p.Key);

    /// <summary>The game's key for a Raylib key; false for keys the game does not use.</summary>
    public static bool TryGet(KeyboardKey raylibKey, out Key key) => ByRaylibKey.TryGetValue(raylibKey, out key);

    private static (Key, KeyboardKey[])[] Build()
    {
        var entries = new List<(Key, KeyboardKey[])>
        {
            (Key.W, [KeyboardKey.W]), (Key.A, [KeyboardKey.A]), (Key.S, [KeyboardKey.S]), (Key.D, [KeyboardKey.D]),
            (Key.Q, [KeyboardKey.Q]), (Key.E, [KeyboardKey.E]), (Key.R, [KeyboardKey.R]), (Key.T, [KeyboardKey.T]),
            (Key.F, [KeyboardKey.F]), (Key.G, [KeyboardKey.G]), (Key.H, [KeyboardKey.H]), (Key.M, [KeyboardKey.M]),
            (Key.N, [KeyboardKey.N]), (Key.P, [KeyboardKey.P]), (Key.C, [KeyboardKey.C]), (Key.L, [KeyboardKey.L]),
            (Key.O, [KeyboardKey.O]), (Key.I, [KeyboardKey.I]), (Key.K, [KeyboardKey.K]), (Key.U, [KeyboardKey.U]),
            (Key.Y, [KeyboardKey.Y]), (Key.Z, [KeyboardKey.Z]), (Key.X, [KeyboardKey.X]), (Key.B, [KeyboardKey.B]),
            (Key.V, [KeyboardKey.V]), (Key.J, [KeyboardKey.J]),
            (Key.Up, [KeyboardKey.Up]), (Key.Down, [KeyboardKey.Down]), (Key.Left, [KeyboardKey.Left]), (Key.Right, [KeyboardKey.Right]),
            (Key.Space, [KeyboardKey.Space]), (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]), (Key.Escape, [KeyboardKey.Escape]),
            (Key.Tab, [KeyboardKey.Tab]), (Key.LeftShift, [KeyboardKey.LeftShift]), (Key.Backspace, [KeyboardKey.Backspace]),
            (Key.Plus, [KeyboardKey.Equal, KeyboardKey.KpAdd]), (Key.Minus, [KeyboardKey.Minus, KeyboardKey.KpSubtract]),
        };

        // Relies on the digits being consecutive in both enums: i = 3 binds Alpha0 + 3 to the
        // top-row 3 and the keypad 3.
        for (var i = 0; i <= 9; i++) entries.Add((Key.Alpha0 + i, [KeyboardKey.Zero + i, KeyboardKey.Kp0 + i]));
        // Runs from F1 + 0 to F1 + 11, which is F12, and needs the same unbroken order.
        for (var i = 0; i < 12; i++) entries.Add((Key.F1 + i, [KeyboardKey.F1 + i]));
        return [.. entries];
    }
}
