using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Flight;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Launchers;

/// <summary>The tuning of the fire bottles; their damage is that of the burst and of each tick of the fire.</summary>
public sealed class MolotovSettings : LobSettings
{
    [PerLevel]
    public required int[] NumberOfMolotovs { get; init; }

    /// <summary>The burst of an evolved bottle, whatever the damage table says.</summary>
    public float MaxBurstDamage => 10f;

    /// <summary>A tick of an evolved bottle's fire, whatever the damage table says.</summary>
    public float MaxFieldDamage => 12f;

    public override PlayerSkill Build(SceneObject root) => root.Add(new MolotovController(this));
}

/// <summary>Throws bottles that burst and leave the floor burning; once evolved, a whole ring of blue fire.</summary>
public sealed class MolotovController(MolotovSettings settings) : ActiveSkill(settings)
{
    private const float FullTurn = 360f, BurstRadius = 7f, ArcReach = 10f, MaxArcHeight = 8f, MaxPause = 0.1f;

    public override void UpdateMechanic()
    {
        if (!HasCooledDown(settings.Cooldown[CurrentLevel]))
        {
            return;
        }

        if (IsMaxLevel())
        {
            RunAttack(ThrowRing());
        }
        else
        {
            ThrowFan();
        }
    }

    private void ThrowFan()
    {
        int count = settings.NumberOfMolotovs[CurrentLevel];
        float first = Rng.Range(0f, FullTurn), step = first / count;
        for (int i = 0; i < count; i++)
        {
            Vector3 landing = settings.DrawLanding(Owner.Position, 0f, first + i * step).Set(y: 0f);
            Vector3 transit = LobSettings.DrawArcPoint(SpawnPos, landing).Set(y: 0f) + ArcReach * Vector3.UnitZ;
            var fire = new DamageOverTime(FxType.MOLOTOV_FIRE_FIELD, Damage);
            Throw(Player.PlayerPrefabStorage.MolotovPrefab, landing, transit, Damage, fire);
        }
    }

    private IEnumerator<Wait> ThrowRing()
    {
        yield return Wait.NextFrame;
        int count = settings.NumberOfMolotovs[CurrentLevel];
        foreach (Vector3 landing in MarvekBurstMath.GetCirclePoints(Owner.Position, settings.Radius, count))
        {
            Vector3 transit = LobSettings.DrawArcPoint(SpawnPos, landing) + MaxArcHeight * Vector3.UnitY;
            var fire = new DamageOverTime(FxType.MOLOTOV_BLUE_FIELD, settings.MaxFieldDamage);
            Throw(Player.PlayerPrefabStorage.MaxMolotovPrefab, landing, transit, settings.MaxBurstDamage, fire);
            yield return Yielders.Get(MaxPause);
        }
    }

    private void Throw(EntityTemplate template, Vector3 landing, Vector3 transit, float burstDamage, DamageOverTime fire)
    {
        Play(GameSound.THROW_KUNAI);
        var burst = new Explosion(BurstRadius, burstDamage, FxType.MOLOTOV_EXPLOSION, ExplodeSoundType.MOLOTOV_HIT);
        Entities.Add(Entities.LaunchArc(template, new DroneBulletMovement(SpawnPos, landing, transit), burst), fire);
    }
}
