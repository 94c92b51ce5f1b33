using Vorgel.Engine.Devices;

namespace Vorgel.Engine.UI;

/// <summary>While a field has the keyboard, the keys it used are taken out of the frame so game code does not also act on them.</summary>
internal static class KeyboardCapture
{
    public static void Consume(InputFrame input)
    {
        input.KeysPressed.RemoveWhere(IsEditingKey);
        input.KeysHeld.RemoveWhere(IsEditingKey);
    }

    private static bool IsEditingKey(KeyCode key) => key switch
    {
        >= KeyCode.Alpha0 and <= KeyCode.Alpha9 => true,
        >= KeyCode.A and <= KeyCode.Z => true,
        KeyCode.Space or KeyCode.Backspace or KeyCode.Delete or KeyCode.Tab or KeyCode.Return
            or KeyCode.Left or KeyCode.Right or KeyCode.Home or KeyCode.End => true,
        _ => false,
    };
}
