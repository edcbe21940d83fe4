namespace Marvek.Kelvane.Game.Run.Bosses;

/// <summary>One kind of boss attack. It draws its own warning on the ground, and stands still while its boss does.</summary>
public abstract class BossAttackManager : Renderer
{
    /// <summary>The one colour that means harm is coming.</summary>
    public static readonly Color Danger = Color.Hex(0xff1f5a);

    protected BossAttackManager(BossController boss)
    {
        Boss = boss;
        Layer = SortLayer.Decal;
    }

    protected BossController Boss { get; }

    /// <summary>Announces that <see cref="Attack"/> will be called in so many seconds.</summary>
    public abstract void WindUp(float seconds);

    public abstract void Attack();

    /// <summary>Drops whatever needs a living boss.</summary>
    public abstract void CallOff();

    protected sealed override void OnFrame()
    {
        if (!Boss.IsPaused)
        {
            Advance(Time.Delta);
        }
    }

    protected abstract void Advance(float seconds);

    /// <summary>Draws a round picture on the ground with a radius in world units.</summary>
    protected void DrawDisc(WorldPainter painter, Sprite disc, Vector3 center, float radius, Color color)
    {
        var scale = new Vector2(2f * radius * Sprite.UnitsPerWorldUnit / disc.Size.X);
        painter.Draw(disc, center, scale, Vector2.UnitX, color.Pack(), Layer);
    }
}

/// <summary>An attack whose warning builds up over the last moments before it strikes.</summary>
public abstract class ChargedBossAttack(BossController boss) : BossAttackManager(boss)
{
    private const float ChargeSeconds = 0.8f;

    private float? untilAttack;
    private float? untilFollowing;

    /// <summary>From 0 when no attack is near to 1 as it strikes.</summary>
    protected float Charge => untilAttack is { } seconds ? Math.Clamp(1f - seconds / ChargeSeconds, 0f, 1f) : 0f;

    // The next attack is announced a moment before the current one strikes.
    public sealed override void WindUp(float seconds)
    {
        if (untilAttack is null)
        {
            untilAttack = seconds;
        }
        else
        {
            untilFollowing = seconds;
        }
    }

    public sealed override void Attack()
    {
        (untilAttack, untilFollowing) = (untilFollowing, null);
        Release();
    }

    public override void CallOff() => (untilAttack, untilFollowing) = (null, null);

    protected abstract void Release();

    protected override void Advance(float seconds) =>
        (untilAttack, untilFollowing) = (untilAttack - seconds, untilFollowing - seconds);
}
