using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Effects;
using Marvek.Kelvane.Game.Run.Floor;
using Marvek.Kelvane.Game.Run.StateMachine;

namespace Marvek.Kelvane.Game.Run.Bosses;

/// <summary>The boss watches the player for a while, then picks where to go.</summary>
internal sealed class B_RestState(BossController boss) : State
{
    private const float WallInset = 2f;

    private float rested;

    public override void OnEnter() => rested = 0f;

    public override void OnUpdate()
    {
        boss.Face(boss.Player.Position);
        rested += Time.Delta;
        if (rested >= boss.BossData.RestTime && EnvironmentController.Instance.CurrentColosseum is { } colosseum)
        {
            boss.Destination = FindDestination(colosseum);
            boss.StateMachine.ChangeState(boss.MoveState);
        }
    }

    // A point of the widest circle around the player that fits the colosseum: the nearer a wall, the closer the boss comes.
    private Vector3 FindDestination(BossColosseum colosseum)
    {
        Vector3 player = boss.Player.Position;
        Vector3 offCenter = Vector3.Abs(player - colosseum.Owner.Position);
        Vector3 toWalls = Vector3.Abs(new Vector3(BossColosseum.Radius - WallInset) - offCenter);
        Vector3 point = MarvekBurstMath.GetRandomAroundPoint(player, Math.Min(toWalls.X, toWalls.Z), Rng.Range(0f, MathF.Tau));
        return colosseum.Confine(point, WallInset);
    }
}

/// <summary>The boss walks to its destination.</summary>
internal sealed class B_MoveState(BossController boss) : State
{
    private const float ArrivalDistance = 1f;

    /// <summary>Kept from one walk to the next.</summary>
    private float currentVelocity;

    public override void OnEnter() => boss.Face(boss.Destination);

    public override void OnUpdate()
    {
        currentVelocity = float.Lerp(currentVelocity, boss.BossData.Speed, Math.Min(1f, boss.BossData.Acceleration * Time.Delta));
        Vector3 from = boss.Owner.Position;
        boss.Owner.Position = Geometry.MoveTowards(from, boss.Destination, currentVelocity * Time.Delta);
        if (Vector3.Distance(from, boss.Destination) <= ArrivalDistance)
        {
            boss.StateMachine.ChangeState(boss.AttackState);
        }
    }
}

/// <summary>The boss stands and attacks three times, announcing each blow as the one before starts.</summary>
internal sealed class B_AttackState(BossController boss) : State
{
    private const int NumberOfAttack = 3;
    private const float AttackCd = 1f;

    private int counter;
    private float attackTimer;

    public override void OnEnter()
    {
        counter = 0;
        WindUp();
    }

    public override void OnUpdate()
    {
        boss.Face(boss.Player.Position);
        attackTimer += Time.Delta;
        if (attackTimer < AttackCd)
        {
            return;
        }

        boss.TriggerAttackAnim();
        if (++counter < NumberOfAttack)
        {
            WindUp();
        }
        else
        {
            boss.StateMachine.ChangeState(boss.RestState);
        }
    }

    private void WindUp()
    {
        attackTimer = 0f;
        boss.WindUp(AttackCd + BossController.StrikeDelay);
    }
}

/// <summary>The boss falls, and the run is told.</summary>
internal sealed class B_DieState(BossController boss) : State
{
    private const float Jolt = 0.8f;

    public override void OnEnter()
    {
        boss.FollowEntity.DestroyEntity();
        boss.AttackManagers.ForEach(static attack => attack.CallOff());
        boss.TriggerDieAnim();
        SimplePool.Spawn(BossEffects.Death, boss.Owner.Position + Vector3.UnitY * boss.BossData.HitRadius, Quaternion.Identity);
        SoundManager.Instance.PlayFxSound(GameSound.ROCKET_EXPLODE);
        boss.Player.CameraShake.Shake(Jolt);
        YennorGameplayManager.Instance.OnBossDie();
    }
}
