using Marvek.Kelvane.Game.Combat;

namespace Marvek.Kelvane.Game.Run;

// Halting the run for a screen, and letting it go on.
public sealed partial class YennorGameplayManager
{
    private const float GraceSeconds = 2f;

    public bool IsPaused { get; private set; }

    /// <summary>The routine with which a closed screen will resume the run.</summary>
    public Routine? DelayResume { get; set; }

    /// <summary>The routine that will end the player's invulnerability.</summary>
    public Routine? DelayInvuFalseRoutine { get; private set; }

    /// <summary>Whether a screen is open that the run must wait for.</summary>
    public bool IsHaltingScreenOpen => false;

    public void Pause()
    {
        SetPaused(true);
        GameplayTimer.PauseCounting();
        CombatWorld.Instance.GameFlowSystem.PauseEntities();
    }

    /// <summary>Lets the run go on, unless its player is gone or dead or a screen still halts it.</summary>
    public void Resume()
    {
        if (Player is not { PlayerStats.IsDead: false } || IsHaltingScreenOpen)
        {
            return;
        }

        SetPaused(false);
        if (!GameplayTimer.IsBossFight)
        {
            GameplayTimer.ResumeCounting();
        }

        CombatWorld.Instance.GameFlowSystem.ResumeEntities();
    }

    /// <summary>Makes the player invulnerable for two seconds from now, to find their feet after a screen.</summary>
    public void GrantGrace()
    {
        DelayInvuFalseRoutine?.Stop();
        Player?.SetIsInvulnerable(true);
        DelayInvuFalseRoutine = Run(DelaySetInvuFalse());
    }

    private void SetPaused(bool isPaused)
    {
        IsPaused = isPaused;
        CurrentBoss?.IsPaused = isPaused;
        Joystick.IsEnabled = !isPaused;
        Player?.TogglePause(isPaused);
    }

    private IEnumerator<Wait> DelaySetInvuFalse()
    {
        yield return Yielders.Get(GraceSeconds);
        Player?.SetIsInvulnerable(false);
    }
}
