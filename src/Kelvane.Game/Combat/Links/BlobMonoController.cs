using Marvek.Kelvane.Engine.Entities;
using Marvek.Kelvane.Game.Combat.Authoring;

namespace Marvek.Kelvane.Game.Combat.Links;

/// <summary>An enemy's pooled sprite body: it walks while its entity lives, then dies and returns to the pool.</summary>
public sealed class BlobMonoController : Behaviour
{
    private const string DeathTrigger = "isDie";
    private const float SecondsUntilDespawn = 1f;

    // Steps of the golden ratio spread neighbouring entities evenly over the walk cycle.
    private const float PhaseStep = 0.618034f;

    private readonly RigRenderer sprite;
    private readonly Action despawn;

    private BlobMonoController(RigRenderer sprite, BlobEntityConnector connector)
    {
        this.sprite = sprite;
        EntityConnector = connector;
        connector.OnDead += OnDead;
        despawn = () => SimplePool.Despawn(Owner);
    }

    public BlobEntityConnector EntityConnector { get; }

    public Animator Anim => sprite.Animator;

    public void Init(Entity entity)
    {
        EntityConnector.Connect(entity);
        Anim.Restart(entity.Index * PhaseStep % 1f);
    }

    internal static Template<BlobMonoController> CreateTemplate(EnemyEntityAuthoring enemy) => new("Enemy", root =>
    {
        RigRenderer sprite = root.Add(new RigRenderer(enemy.Rig));
        return root.Add(new BlobMonoController(sprite, root.Add(new BlobEntityConnector(sprite))));
    });

    protected override void OnFirstFrame() => sprite.Order = App.Find<ICombatRun>()?.TakeEnemyLayer() ?? 0;

    private void OnDead()
    {
        Anim.SetTrigger(DeathTrigger);
        Delay(SecondsUntilDespawn, despawn);
    }
}
