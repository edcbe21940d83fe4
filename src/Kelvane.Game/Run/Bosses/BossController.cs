using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Combat.Components;
using Marvek.Kelvane.Game.Combat.Links;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.StateMachine;

namespace Marvek.Kelvane.Game.Run.Bosses;

/// <summary>A chapter's boss: it rests, walks to a spot near the player, attacks three times and rests again.</summary>
public sealed class BossController : StateHolder
{
    /// <summary>From the start of the attack's animation to its blow.</summary>
    public const float StrikeDelay = 0.2f;

    private readonly EntityStore entities = CombatWorld.Instance.Entities;
    private readonly RigRenderer body;
    private float? untilStrike;

    public BossController(D_BossData data, RigRenderer body)
    {
        this.body = body;
        BossData = data;
        RestState = new B_RestState(this);
        MoveState = new B_MoveState(this);
        AttackState = new B_AttackState(this);
        DeadState = new B_DieState(this);
    }

    /// <summary>Raised when the boss has lost health.</summary>
    public event Action? Hurt;

    public required FollowEntity FollowEntity { get; init; }

    /// <summary>Every attack uses all of these, in order.</summary>
    public List<BossAttackManager> AttackManagers { get; } = [];

    public D_BossData BossData { get; }

    public required BossStats BossStats { get; init; }

    public PlayerController Player { get; } = PlayerController.Instance;

    public string Name => BossData.Name;

    public State RestState { get; }

    public State MoveState { get; }

    public State AttackState { get; }

    public State DeadState { get; }

    public Vector3 Destination { get; set; }

    /// <summary>While set, the boss and its attacks stand still.</summary>
    public bool IsPaused { get; set; }

    public void Face(Vector3 point) => body.Face(point - Owner.Position);

    /// <summary>Has every attack show where it will strike in so many seconds.</summary>
    public void WindUp(float seconds) => AttackManagers.ForEach(attack => attack.WindUp(seconds));

    /// <summary>Plays the attack's animation, and strikes when that does.</summary>
    public void TriggerAttackAnim()
    {
        body.Animator.SetTrigger("isAttack");
        untilStrike = StrikeDelay;
    }

    public void TriggerDieAnim()
    {
        untilStrike = null;
        body.Animator.SetTrigger("isDie");
    }

    public void Attack() => AttackManagers.ForEach(static attack => attack.Attack());

    /// <summary>Takes the health from the boss's entity, and dies if none is left.</summary>
    public void ReadHealth()
    {
        if (BossStats.IsDead)
        {
            return;
        }

        // A fatal blast removes the entity even while the boss is halted and cannot look.
        float health = entities.TryGet(FollowEntity.EntityToFollow, out HealthPoints left) ? left.Value : 0f;
        if (health < BossStats.CurrentHealth)
        {
            Hurt?.Invoke();
        }

        BossStats.UpdateCurrentHealth(health);
        if (BossStats.IsDead)
        {
            StateMachine.ChangeState(DeadState);
        }
    }

    protected override void OnCreated()
    {
        FollowEntity.EntityToFollow = entities.Create(BossData.Template, Owner.Position);
        entities.Add(FollowEntity.EntityToFollow, new HealthPoints(BossStats.MaxHealth));
        StateMachine.Initialize(RestState);
    }

    protected override void OnFrame()
    {
        if (IsPaused)
        {
            return;
        }

        untilStrike -= Time.Delta;
        if (untilStrike <= 0f)
        {
            untilStrike = null;
            Attack();
        }

        base.OnFrame();
        ReadHealth();
    }

    protected override void OnLateFrame()
    {
        FollowEntity.UpdatePosAndRot();
        body.Animator.SetBool("isMoving", StateMachine.CurrentState == MoveState);
    }
}
