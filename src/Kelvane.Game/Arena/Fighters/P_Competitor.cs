/*
 * Moves the player's fighter by the joystick in each frame in which it can act, and ties its death
 * to the end of the match. A death switches the joystick off and is recorded at once; the end of
 * the match is decided one second later, if the result is still open by then. Revive stands the
 * fighter up again before it lets the fight resume.
 */
using Marvek.Kelvane.Game.Arena.Hud;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>The player's fighter, steered by the joystick.</summary>
public sealed class P_Competitor(FighterParts parts) : Competitor(parts)
{
    public const string Name = "You";
    private const float Speed = 9f, DecisionDelay = 1f;

    private static Joystick Joystick => GameManager.Instance.UiController.Joystick;

    public void UpdateMovement()
    {
        Walk(new Vector3(Joystick.Direction, 0f));
        CombatController.ArenaScaler.UpdateScale();
    }

    public float GetMovementPercentage() => Movement.GetPercentageSpeed();

    public void Revive()
    {
        CombatController.Revive();
        Movement.Anim.SetTrigger("isIdle");
        StatsBar.ToggleStatbar(true);
        Match.ResumeFight();
    }

    protected override void OnCreated()
    {
        base.OnCreated();
        PopupKillStreak banner = GameManager.Instance.UiMarvekYennor.UiArenaIngame.PopupKillStreak;
        CombatController.OnDie += OnDie;
        // The banner is looked up once, but the streak is read whenever the event fires, so the
        // banner gets the current count.
        CombatController.OnPopupKillStreak += () => banner.Popup(CombatController.KillStreak);
        Movement.SetSpeed(Speed);
    }

    protected override void OnFrame()
    {
        if (CanAct)
        {
            UpdateMovement();
            CombatController.SkillManager.UpdateMechanic();
        }
    }

    private static void DelayDecideEndgame()
    {
        // Time may have run out while the player fell.
        if (Match.Result == LevelResult.NotDecided)
        {
            // Set before the decision, so that the cause is already known while DecideEndgame
            // runs.
            Match.IsEndgameByPlayerDead = true;
            Match.DecideEndgame();
        }
    }

    private void OnDie()
    {
        Joystick.IsEnabled = false;
        Match.RecordPlayerDeath();
        Delay(DecisionDelay, DelayDecideEndgame);
    }
}
