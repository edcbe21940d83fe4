using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Authoring;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Weapons;

/// <summary>The tuning of the kunai.</summary>
public sealed class KnifeSettings : WeaponSettings
{
    /// <summary>Seconds after each knife of a volley; once evolved, between the knives of the stream.</summary>
    [PerLevel]
    public required float[] TimeBetweenKnife { get; init; }

    public required TrailType TrailType { get; init; }

    public override PlayerSkill Build(SceneObject root) => root.Add(new KnifeAttack(this));
}

/// <summary>Throws volleys of knives at the closest enemy, one more per level, and a ceaseless stream once evolved.</summary>
public sealed class KnifeAttack(KnifeSettings settings) : WeaponAttack(settings)
{
    private float timer;

    public override void OnUpgrade()
    {
        base.OnUpgrade();
        Player.UiStatBar.ToggleAttackCooldown(false);
    }

    public override void UpdateMaxAttack()
    {
        if (Cooldown.Tick(ref timer, settings.TimeBetweenKnife[CurrentLevel]))
        {
            Throw();
        }
    }

    protected override IEnumerable<Wait> Attack()
    {
        for (int left = CurrentLevel + 1; left > 0; left--)
        {
            Throw();
            yield return Yielders.Get(settings.TimeBetweenKnife[CurrentLevel]);
        }
    }

    private void Throw()
    {
        PlayerPrefabStorage prefabs = Player.PlayerPrefabStorage;
        Player.TriggerAttackAnim();
        if (!IsMaxLevel())
        {
            Play(GameSound.THROW_KUNAI);
        }

        BulletAuthoring knife = IsMaxLevel() ? prefabs.MaxKnifeEntityPrefab : prefabs.KnifeEntityPrefab;
        Shoot(knife, DirectionToClosest() ?? Forward, settings.TrailType);
    }
}
