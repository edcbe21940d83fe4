/*
 * Keeps the bullets that one boss has circling around it. Release takes a bullet from the pool,
 * launches it around Owner and lists it; Advance then moves the listed bullets and gives back
 * those whose time is up. CallOff, which the boss's death state calls, gives back the rest at
 * once.
 */
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Data;

namespace Marvek.Kelvane.Game.Run.Bosses;

/// <summary>Releases a bullet that spirals outwards around the boss, announced by a ring that closes in on it.</summary>
public sealed class BossCircularBullet(BossController boss, CircularBulletData data) : ChargedBossAttack(boss)
{
    private readonly Sprite ring = Assets.Sprite("fx/ring");
    private readonly List<CircularBullet> bullets = [];

    public IReadOnlyList<CircularBullet> Bullets => bullets;

    public override void CallOff()
    {
        base.CallOff();
        bullets.ForEach(static bullet => SimplePool.Despawn(bullet.Owner));
        bullets.Clear();
    }

    protected override void Release()
    {
        CircularBullet bullet = SimplePool.Spawn(CircularBullet.Template, Owner.Position, Quaternion.Identity);
        bullet.Launch(data, Owner);
        bullets.Add(bullet);
        SoundManager.Instance.PlayFxSound(GameSound.DRONE_LAUNCH);
    }

    protected override void Advance(float seconds)
    {
        base.Advance(seconds);
        // Runs backwards because RemoveAt shifts later entries down: removing index 1 of 3 moves
        // only index 2, which has already advanced.
        for (int i = bullets.Count - 1; i >= 0; i--)
        {
            if (!bullets[i].Advance(seconds, Boss.Player))
            {
                SimplePool.Despawn(bullets[i].Owner);
                bullets.RemoveAt(i);
            }
        }
    }

    protected override void Draw(WorldPainter painter)
    {
        if (Charge > 0f)
        {
            // The ring closes in as the charge grows: with a MaxRadius of 4 it is drawn at 2.5
            // when Charge is 0.5.
            DrawDisc(painter, ring, Owner.Position, float.Lerp(data.MaxRadius, 1f, Charge), Danger.WithAlpha(Charge));
        }
    }
}
