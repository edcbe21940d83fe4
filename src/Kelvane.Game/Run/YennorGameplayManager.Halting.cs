using Marvek.Kelvane.Game.Combat;

namespace Marvek.Kelvane.Game.Run;

// Halting the run for a screen, and letting it go on.
public sealed partial class YennorGameplayManager
{
    private const float GraceSeconds = 2f;
    private const float CarryOnDelay = 0.1f;

    public bool IsPaused { get; private set; }

    /// <summary>The routine with which a closed screen will resume the run.</summary>
    public Routine? DelayResume { get; private set; }

    /// <summary>The routine that will end the player's invulnerability.</summary>
    public Routine? DelayInvuFalseRoutine { get; private set; }

    /// <summary>Whether a screen is open that the run must wait for.</summary>
    public bool IsHaltingScreenOpen => HaltingScreens.Any(screen => screen.IsShow);

    /// <summary>Whether an upgrade or a chest is on offer; another of either waits its turn.</summary>
    public bool IsChoiceOpen => Screens.UiChooseUpgrade.IsShow || Screens.UiPopupBossReward.IsShow;

    /// <summary>Whether the hero stands and the run has no result yet.</summary>
    public bool IsUndecided => Player is { PlayerStats.IsDead: false } && Result == LevelResult.NotDecided;

    /// <summary>Whether a level-up or a chest may open now. Otherwise it waits: for the choice on screen, or for a revive.</summary>
    /// <remarks>What waits opens in <see cref="CarryOn"/>, and a decided run drops it.</remarks>
    public bool MayOffer => IsUndecided && !IsChoiceOpen;

    private static UICanvas[] HaltingScreens =>
    [
        Screens.UiChooseUpgrade, Screens.UiPause, Screens.UiPopupConfirmHome, Screens.UiPopupBossReward, Screens.UiRevive,
        Screens.UiEndgame,
    ];

    public void Pause()
    {
        SetPaused(true);
        GameplayTimer.PauseCounting();
        CombatWorld.Instance.GameFlowSystem.PauseEntities();
    }

    /// <summary>Halts the run for an upgrade or a chest, and shields the player until <see cref="CarryOn"/>.</summary>
    public void PauseForChoice()
    {
        ShieldPlayer();
        Pause();
    }

    /// <summary>Follows a closed screen with the next choice that waits, or else resumes with two seconds of grace.</summary>
    public void CarryOn()
    {
        ShieldPlayer();
        DelayInvuFalseRoutine = Run(DelaySetInvuFalse());
        DelayResume = Run(DelayCarryOn());
    }

    /// <summary>Lets the run go on, unless its player is gone or dead or a screen still halts it.</summary>
    public void Resume()
    {
        if (Player is not { PlayerStats.IsDead: false } || IsHaltingScreenOpen)
        {
            return;
        }

        SetPaused(false);
        Screens.UiIngame.Show(true);
        if (!GameplayTimer.IsBossFight)
        {
            GameplayTimer.ResumeCounting();
        }

        CombatWorld.Instance.GameFlowSystem.ResumeEntities();
    }

    private static void CloseScreens()
    {
        Screens.UiIngame.OnBackPressed();
        Array.ForEach(HaltingScreens, screen => screen.OnBackPressed());
    }

    private void ShieldPlayer()
    {
        DelayResume?.Stop();
        DelayInvuFalseRoutine?.Stop();
        Player?.SetIsInvulnerable(true);
    }

    private void SetPaused(bool isPaused)
    {
        IsPaused = isPaused;
        CurrentBoss?.IsPaused = isPaused;
        Joystick.IsEnabled = !isPaused;
        Player?.TogglePause(isPaused);
    }

    private IEnumerator<Wait> DelayCarryOn()
    {
        yield return Yielders.Get(CarryOnDelay);

        if (MayOffer && Screens.IsWaitToOpenPopupBoss)
        {
            Screens.UiPopupBossReward.Show(true);
        }
        else if (MayOffer && Player is { PlayerLevel.ChooseUpgradeLeft: > 0 })
        {
            Screens.UiChooseUpgrade.Show(true);
        }
        else
        {
            Resume();
        }
    }

    private IEnumerator<Wait> DelaySetInvuFalse()
    {
        yield return Yielders.Get(GraceSeconds);
        Player?.SetIsInvulnerable(false);
    }
}
