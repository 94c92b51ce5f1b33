/*
 * Names the keys that InputFrame collects in its pressed and held sets; None is the default value.
 */
namespace Vorgel.Engine.Devices;

public enum KeyCode
{
    None,
    Space, Escape, Return, Backspace, Delete, Tab,
    Left, Right, Up, Down, Home, End,
    Alpha0, Alpha1, Alpha2, Alpha3, Alpha4, Alpha5, Alpha6, Alpha7, Alpha8, Alpha9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F11,
    /// <summary>Either shift key.</summary>
    Shift,
}
