/*
 * Shows the warning banner and closes it again. Show with a warning type sets the words and
 * picture, restarts the timer and opens the screen; OnFrame then adds time while the run's timer
 * is counting, so a halted run holds the banner.
 */
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Run.Hud;

/// <summary>The banner that announces a great wave or a boss, for five seconds of the run's own time.</summary>
public sealed class UiWarning : RunScreen
{
    private const float ShowTime = 5f;

    private float currentTimer;

    public required Label TxtWarning { get; init; }
    public required Element ImgNormal { get; init; }
    public required Element ImgBoss { get; init; }

    public void Show(WarningType warningType)
    {
        TxtWarning.Text = Assets.Data<D_StringStorage>().DictWarningTxt[warningType];
        ImgNormal.SetActive(warningType == WarningType.NORMAL_WAVE);
        ImgBoss.SetActive(warningType == WarningType.BOSS);
        // Starting from zero gives a warning that replaces another its own full five seconds.
        currentTimer = 0f;
        Show(true);
        SoundManager.Instance.PlayFxSound(GameSound.WARNING);
    }

    protected override void OnFrame()
    {
        currentTimer += Manager.GameplayTimer.IsCounting ? Time.Delta : 0f;
        if (currentTimer >= ShowTime)
        {
            OnBackPressed();
        }
    }
}

/// <summary>The words of the warning banner.</summary>
[DataFile("run/warnings.json")]
public sealed class D_StringStorage
{
    /// <summary>
    /// Show looks its words up by key and throws if the type is missing.
    /// </summary>
    [EveryKey]
    public required IReadOnlyDictionary<WarningType, string> DictWarningTxt { get; init; }
}
