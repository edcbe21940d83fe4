using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Weapons;

/// <summary>The tuning of the revolver, whose levels make it faster rather than harder-hitting.</summary>
public sealed class RevolverSettings : WeaponSettings
{
    /// <summary>Seconds of taking aim before each shot.</summary>
    public const float AimSeconds = 0.25f;

    public int BaseAmmo { get; init; } = 5;

    /// <summary>The pause after each shot, from which the player's interval bonus is taken.</summary>
    [PerLevel]
    public required float[] TimeBetweenBullet { get; init; }

    public float TimeMaxLevelReload { get; init; } = 2f;

    /// <summary>Degrees to either side within which it takes aim; with no target it strays by half of that.</summary>
    public float RotateRange { get; init; } = 45f;

    public float AttackRange { get; init; } = 15f;

    public IEnumerable<float> ShotSeconds => TimeBetweenBullet.Select(pause => AimSeconds + pause);

    public override PlayerSkill Build(SceneObject root) => root.Add(new RevolverAttack(this));
}

/// <summary>Empties a magazine of aimed shots at what is ahead, from two guns once evolved.</summary>
public sealed class RevolverAttack(RevolverSettings settings) : WeaponAttack(settings)
{
    private float timer;

    public override void OnUpgrade()
    {
        base.OnUpgrade();
        Holder.HasAdditionalGun = IsMaxLevel();
        Player.UiStatBar.ToggleAmmo(true);
        Player.UiStatBar.ToggleHighNoon(IsMaxLevel());
        Player.UiStatBar.ToggleAttackCooldown(!IsMaxLevel());
    }

    public override void UpdateMaxAttack()
    {
        if (!IsAttacking && Cooldown.Tick(ref timer, settings.TimeMaxLevelReload))
        {
            TriggerAttack();
        }
    }

    protected override IEnumerable<Wait> Attack()
    {
        for (int left = settings.BaseAmmo - 1; left >= 0; left--)
        {
            Player.UiStatBar.DisplayAmmo(left);
            Player.TriggerAttackAnim();
            yield return Yielders.Get(RevolverSettings.AimSeconds);
            Fire(isAdditionalGun: false);
            if (IsMaxLevel())
            {
                Fire(isAdditionalGun: true);
            }

            yield return Yielders.Get(settings.TimeBetweenBullet[CurrentLevel] - PlayerBonus.BonusInterval);
        }

        Player.UiStatBar.DisplayAmmo(settings.BaseAmmo);
    }

    private void Fire(bool isAdditionalGun)
    {
        Vector3 here = Owner.Position;
        if (!DetectEnemySystem.GetEnemyByAngle(here, Forward, settings.RotateRange, settings.AttackRange, out Vector3 aim))
        {
            aim = Vector3.Transform(Forward, Geometry.Yaw(Rng.Range(-0.5f, 0.5f) * settings.RotateRange));
        }

        Play(GameSound.REVOLVER_LAUNCH);
        PlayerPrefabStorage prefabs = Player.PlayerPrefabStorage;
        BulletAuthoring bullet = IsMaxLevel() ? prefabs.MaxRevolverBulletPrefab : prefabs.RevolverBulletPrefab;
        Vector3 muzzle = Holder.Fire(settings.MuzzleDistance, isAdditionalGun);
        Shoot(bullet, muzzle, aim.Set(y: 0f).Normalized(), TrailType.REVOLVER_BULLET_TRAIL);
    }
}
