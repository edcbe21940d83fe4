using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Weapons;

/// <summary>The tuning of the shotgun.</summary>
public sealed class ShotgunSettings : WeaponSettings
{
    [PerLevel]
    public required int[] NumberOfBullets { get; init; }

    /// <summary>The width of the fan in degrees.</summary>
    public float RotateRange { get; init; } = 45f;

    /// <summary>How far to the side a pellet of the evolved stream may start.</summary>
    public float Offset { get; init; } = 0.15f;

    /// <summary>Seconds between the bursts of the evolved stream.</summary>
    public float MaxCooldown { get; init; } = 0.05f;

    public required TrailType TrailType { get; init; }

    public override PlayerSkill Build(SceneObject root) => root.Add(new ShotgunAttack(this));
}

/// <summary>Fires a fan of pellets the way the hero goes, and a ceaseless stream once evolved.</summary>
public sealed class ShotgunAttack(ShotgunSettings settings) : WeaponAttack(settings)
{
    private const float AimSeconds = 0.25f;

    private float timer;

    public override void OnUpgrade()
    {
        base.OnUpgrade();
        Player.UiStatBar.ToggleAttackCooldown(!IsMaxLevel());
    }

    public override void UpdateMaxAttack()
    {
        if (Cooldown.Tick(ref timer, settings.MaxCooldown))
        {
            RunAttack(Stream(settings.NumberOfBullets[CurrentLevel]));
        }
    }

    protected override IEnumerable<Wait> Attack()
    {
        int count = settings.NumberOfBullets[CurrentLevel];
        yield return Wait.NextFrame;
        Play(GameSound.SHOTGUN_LAUNCH);
        Player.TriggerAttackAnim();
        yield return Yielders.Get(AimSeconds);

        for (int i = 0; i < count; i++)
        {
            Vector3 direction = MarvekBurstMath.GetFanDirection(Forward, i, count, settings.RotateRange);
            Vector3 muzzle = Holder.Fire(settings.MuzzleDistance);
            Shoot(Player.PlayerPrefabStorage.ShotgunBulletPrefab, muzzle, direction, settings.TrailType);
        }
    }

    private IEnumerator<Wait> Stream(int count)
    {
        yield return Wait.NextFrame;
        Play(GameSound.SHOTGUN_LAUNCH);
        for (int i = 0; i < count; i++)
        {
            Player.TriggerAttackAnim();
            Vector3 muzzle = Holder.Fire(settings.MuzzleDistance) + Owner.Right * Rng.Range(-settings.Offset, settings.Offset);
            Shoot(Player.PlayerPrefabStorage.MaxShotgunBulletPrefab, muzzle, Forward, settings.TrailType);
            yield return Yielders.Get(settings.MaxCooldown / count);
        }
    }
}
