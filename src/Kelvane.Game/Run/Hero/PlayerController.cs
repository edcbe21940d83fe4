/*
 * Runs the hero's parts in a fixed order each frame and mirrors the hero into a combat entity.
 * OnCreated makes that entity and fills its health. OnFrame walks the hero; OnLateFrame then feeds
 * the animator and the stat bar, brings the entity into step, reads its health back, heals, and
 * looks for runes and items. A pause stops the walk and the entity, health and pick-up steps, but
 * not the animator, the stat bar or the report of a fall.
 */
using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Links;
using Marvek.Kelvane.Game.Framework.Props;
using Marvek.Kelvane.Game.Run.Effects;
using Marvek.Kelvane.Game.Run.Hud;
using Marvek.Kelvane.Game.Run.Progress;
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Game.Run.Skills.Weapons;

namespace Marvek.Kelvane.Game.Run.Hero;

/// <summary>The hero's hub: it runs its parts in order and keeps the entity that enemies chase in step.</summary>
public sealed class PlayerController : Behaviour
{
    /// <summary>The bone that holds the weapon's picture.</summary>
    public const string WeaponSocket = "weapon";

    /// <summary>
    /// In world units a second; at or below this pace the hero is shown standing.
    /// </summary>
    private const float RunningSpeed = 0.1f;

    private readonly EntityStore entities = CombatWorld.Instance.Entities;

    public static PlayerController Instance => App.Get<PlayerController>();

    public required PlayerMovement PlayerMovement { get; init; }

    public required PlayerStats PlayerStats { get; init; }

    public required PlayerLevel PlayerLevel { get; init; }

    public required PlayerBonus PlayerBonus { get; init; }

    public required PlayerItemFinder PlayerItemFinder { get; init; }

    public required PlayerSkillManager SkillManager { get; init; }

    public required WeaponAttackManager WeaponAttackManager { get; init; }

    public required FollowEntity FollowEntity { get; init; }

    public required AnimatorOverrider AnimatorOverrider { get; init; }

    public required CameraShake CameraShake { get; init; }

    /// <summary>The point under the feet that the stat bar hangs from.</summary>
    public required SceneObject StatBarTarget { get; init; }

    public PlayerPrefabStorage PlayerPrefabStorage { get; } = Assets.Data<PlayerPrefabStorage>();

    public UiStatBar UiStatBar { get; } = GameManager.Instance.UiMarvekYennor.UiStatBar;

    public Vector3 Position => Owner.Position;

    public bool IsPaused { get; private set; }

    public bool IsInvulnerable { get; private set; }

    public void TogglePause(bool isPaused) => IsPaused = isPaused;

    /// <summary>
    /// PlayerFeedback blinks by the flag kept here, while the entity carries the same value as a
    /// component. With no entity linked, only the flag changes.
    /// </summary>
    public void SetIsInvulnerable(bool isInvulnerable)
    {
        IsInvulnerable = isInvulnerable;
        if (FollowEntity.TryGetEntity(out Entity entity))
        {
            entities.Add(entity, new PlayerInvulnerable(isInvulnerable));
        }
    }

    public void Revive()
    {
        PlayerStats.Revive();
        AnimatorOverrider.SetTrigger("isIdle");
    }

    public void TriggerAttackAnim() => AnimatorOverrider.SetTrigger("isAttack");

    public void TriggerDeadAnim() => AnimatorOverrider.SetTrigger("isDead");

    public void TriggerWinAnim() => AnimatorOverrider.SetTrigger("isWin");

    /// <summary>The direction in which the hero last walked.</summary>
    public Vector3 GetModelForward() => PlayerMovement.ModelTransform.Forward;

    /// <summary>
    /// The entity must exist before the revive: PlayerStats writes the full health into it through
    /// FollowEntity, and without one would set only its own copy.
    /// </summary>
    protected override void OnCreated()
    {
        App.Publish(this);
        FollowEntity.EntityToFollow = entities.Create(PlayerPrefabStorage.PlayerEntityPrefab, Position);
        PlayerStats.Revive();
    }

    protected override void OnFrame()
    {
        if (!IsPaused)
        {
            PlayerMovement.Move(PlayerBonus.BonusMovement);
        }
    }

    protected override void OnLateFrame()
    {
        AnimatorOverrider.SetFloat("runFactor", PlayerMovement.RunFactor);
        // MoveVelocity keeps its last value while Move is not called, so without the pause test a
        // hero paused in mid-run would go on running on the spot.
        AnimatorOverrider.SetBool("isRunning", !IsPaused && PlayerMovement.MoveVelocity.Length() > RunningSpeed);
        UiStatBar.UpdatePosition(StatBarTarget);
        UiStatBar.UpdateHealth(PlayerStats.CurrentHealth, PlayerStats.MaxHealth);
        if (!IsPaused)
        {
            FollowEntity.UpdatePosAndRot();
            // Must come before the heal, which overwrites CurrentHealth: a blow from 100 to 90 is
            // noticed only while CurrentHealth still says 100.
            PlayerStats.UpdateCurrentHealth();
            // With a bonus of 0.1 and a maximum of 100, this gives back 10 in five seconds, or 2 a
            // second.
            PlayerStats.UpdateAutoHeal(PlayerBonus.BonusRestoreHp);
            PlayerLevel.UpdateFindExpRune();
            PlayerItemFinder.UpdateFindItem(PlayerLevel.ScanRadius);
        }

        // A run halted after the blow would otherwise wait for ever on a hero who never fell.
        PlayerStats.ReportFall();
    }
}
