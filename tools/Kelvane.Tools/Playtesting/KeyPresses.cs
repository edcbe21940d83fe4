using Microsoft.Xna.Framework.Input;

namespace Marvek.Kelvane.Tools.Playtesting;

/// <summary>Tells a key's press from its being held.</summary>
internal sealed class KeyPresses
{
    private KeyboardState before;

    /// <summary>The keys that have gone down since the last call.</summary>
    public Keys[] Since(KeyboardState keyboard)
    {
        Keys[] pressed = [.. keyboard.GetPressedKeys().Where(before.IsKeyUp)];
        before = keyboard;
        return pressed;
    }
}
