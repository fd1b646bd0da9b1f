namespace Mall.Engine.Input;

/// <summary>Keys the game and its debug aids read.</summary>
public enum Key
{
    None,
    W, A, S, D, Q, E, R, T, F, G, H, M, N, P, C, L, O, I, K, U, Y, Z, X, B, V, J,
    Up, Down, Left, Right,
    Space, Enter, Escape, Tab, LeftShift, Backspace,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Plus, Minus,
}
