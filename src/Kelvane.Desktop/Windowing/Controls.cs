using Microsoft.Xna.Framework.Input;

namespace Marvek.Kelvane.Desktop.Windowing;

/// <summary>Reads the direction held on the keys or the first gamepad, and rumbles that gamepad.</summary>
internal sealed class Controls
{
    private const int Pad = 0;
    private const float RumbleStrength = 0.6f;

    /// <summary>A motor takes about this long to be felt at all.</summary>
    private const long ShortestRumbleMilliseconds = 60;

    private long? rumbleEnd;

    public static Vector2 ReadSteering()
    {
        KeyboardState keys = Keyboard.GetState();
        GamePadState pad = GamePad.GetState(Pad, GamePadDeadZone.Circular);
        var held = new Vector2(
            Held(Keys.D, Keys.Right, Buttons.DPadRight) - Held(Keys.A, Keys.Left, Buttons.DPadLeft),
            Held(Keys.W, Keys.Up, Buttons.DPadUp) - Held(Keys.S, Keys.Down, Buttons.DPadDown));
        return held != Vector2.Zero ? held : pad.ThumbSticks.Left.ToNumerics();

        float Held(Keys letter, Keys arrow, Buttons button) =>
            keys.IsKeyDown(letter) || keys.IsKeyDown(arrow) || pad.IsButtonDown(button) ? 1f : 0f;
    }

    public void Rumble(long milliseconds)
    {
        rumbleEnd = Math.Max(rumbleEnd ?? 0, Environment.TickCount64 + Math.Max(milliseconds, ShortestRumbleMilliseconds));
        GamePad.SetVibration(Pad, RumbleStrength, RumbleStrength);
    }

    /// <summary>Stops the motors once their time is up.</summary>
    public void Update()
    {
        if (Environment.TickCount64 >= rumbleEnd)
        {
            StopRumble();
        }
    }

    public void StopRumble()
    {
        rumbleEnd = null;
        GamePad.SetVibration(Pad, 0f, 0f);
    }
}
