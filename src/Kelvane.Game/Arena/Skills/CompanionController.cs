/*
 * Runs the skill whose attacks come from followers. All followers are built at the start and wait
 * switched off; each level gained calls the next one. Every step moves the called ones, then lets
 * the base class count down to a shared volley. Death and revival pass to them as animation
 * triggers, and a rival's are destroyed shortly after it dies.
 */
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Fighters;
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Skills;

/// <summary>Gives a fighter one follower for each level; all of them shoot at the nearest fighter.</summary>
public sealed class CompanionController(CompanionData data, SceneObject fighter, SceneObject forward)
    : ArenaSkill(data), IBushVisual
{
    private const float CorpseSeconds = 0.5f;

    private Companion[] arrCompanions =
        [.. data.Followers.Select(follower => Companion.Build(fighter, forward, data.Rig, follower))];

    /// <summary>The companions that have been called.</summary>
    public ReadOnlySpan<Companion> Active => arrCompanions.AsSpan(0, Math.Min(UpgradeLevel, arrCompanions.Length));

    public override void UpdateMechanic()
    {
        // Following comes before the cooldown check, so they keep moving between volleys.
        foreach (Companion companion in Active)
        {
            companion.Follow();
        }

        base.UpdateMechanic();
    }

    /// <summary>The point so far behind the fighter.</summary>
    public Vector3 CalculateCompanionPos(float radius) => Owner.Position - CombatController.TransformForward.Right * radius;

    /// <summary>
    /// Includes those not yet called, so that they appear in the right colour later.
    /// </summary>
    public override void ChangeColor(Color color) => Array.ForEach(arrCompanions, companion => companion.ChangeColor(color));

    public void SetAlpha(float alpha)
    {
        foreach (Companion companion in arrCompanions)
        {
            companion.ArenaVisual.SetAlpha(alpha);
        }
    }

    /// <summary>A rival's companions go with it; the player's lie where they fell, in case of a revive.</summary>
    public override void OnDie()
    {
        TriggerAll("isDead");
        if (!CombatController.IsPlayer)
        {
            // The match runs the delay, so it does not hang on this fighter's own object.
            ArenaGameplayManager.Instance.Delay(CorpseSeconds, DestroyCompanions);
        }
    }

    public override void OnRevive() => TriggerAll("isIdle");

    protected override void OnCreated() => OnUpgradeLevel += Upgrade;

    protected override void Attack(SkillLevel level)
    {
        // Once the companions are destroyed, none are active while the level may still be 2, so no
        // target is sought.
        if (Active.Length == UpgradeLevel && ScanOthers(level) is { } target)
        {
            foreach (Companion companion in Active)
            {
                // Each shot carries the level's full damage: three companions at 10 send 30.
                companion.Shoot(CombatController, target, level.Damage, Data.BulletSpeed);
            }
        }
    }

    private void Upgrade(int level)
    {
        // Level 1 calls index 0; a level beyond the array calls nobody.
        if (arrCompanions.ElementAtOrDefault(level - 1) is { } called)
        {
            // Moved out of the fighter, it is no longer carried along and can trail behind.
            called.Owner.SetParent(Owner.Parent!);
            called.Owner.SetActive(true);
        }
    }

    private void TriggerAll(string trigger)
    {
        foreach (Companion companion in Active)
        {
            companion.Anim.SetTrigger(trigger);
        }
    }

    private void DestroyCompanions()
    {
        Array.ForEach(arrCompanions, static companion => companion.Owner.Destroy());
        // Emptying the array keeps later calls, such as a change of alpha, from reaching destroyed
        // objects.
        arrCompanions = [];
    }
}
