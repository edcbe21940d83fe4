namespace Marvek.Kelvane.Game.Framework.Cameras;

/// <summary>Lets the device vibrate only while the player's setting allows it.</summary>
public sealed class VibrationController : Behaviour
{
    public bool IsAbleToVibrate { get; set; }

    public void Vibrate(long milliseconds)
    {
        if (IsAbleToVibrate)
        {
            Log.Info("Vibrated");
            Device.Current.Vibrate(milliseconds);
        }
    }

    protected override void OnFirstFrame() => IsAbleToVibrate = PlayerDataManager.Instance.GetVibrateSetting();
}
