namespace Marvek.Kelvane.Engine;

/// <summary>What the game asks of the machine it runs on; the host carries it out.</summary>
public sealed class Device
{
    /// <summary>Raised with the length of a vibration in milliseconds.</summary>
    public event Action<long>? Vibrated;

    public static Device Current => App.Current.Device;

    public int TargetFrameRate { get; set; } = 60;
    public bool VerticalSync { get; set; }

    public void Vibrate(long milliseconds) => Vibrated?.Invoke(milliseconds);
}
