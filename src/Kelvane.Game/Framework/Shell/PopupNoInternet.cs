using Marvek.Kelvane.Engine.Platform;

namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>Watches the network, and holds the game still behind a panel while it is away.</summary>
public sealed class PopupNoInternet(SceneObject panel) : Behaviour
{
    private const float OnlineInterval = 10f, OfflineInterval = 1f;

    private float timeToNextCheck;

    protected override void OnFrame()
    {
        timeToNextCheck -= Time.UnscaledDelta;
        if (timeToNextCheck > 0f)
        {
            return;
        }

        // Remote values arrive after the first check, so switching the check off must also lift a panel that is up.
        bool isOffline = DravoRemoteConfig.GetBoolConfig("config_check_internet", true) && !App.Get<INetwork>().IsReachable;
        timeToNextCheck = isOffline ? OfflineInterval : OnlineInterval;
        if (isOffline || panel.ActiveSelf)
        {
            panel.SetActive(isOffline);
            Time.Scale = isOffline ? 0f : 1f;
        }
    }
}
