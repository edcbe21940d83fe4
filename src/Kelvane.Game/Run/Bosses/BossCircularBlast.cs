using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Data;
using Marvek.Kelvane.Game.Run.Effects;

namespace Marvek.Kelvane.Game.Run.Bosses;

/// <summary>Sets off a ring of blasts around the boss, one after another, each marked on the ground beforehand.</summary>
public sealed class BossCircularBlast(BossController boss, CircularBlastData data) : BossAttackManager(boss)
{
    private const float MarkSeconds = 1.2f;
    private const float Jolt = 0.1f;

    /// <summary>Paler than the fill, so that it shows on dark ground and bullets show against it.</summary>
    private static readonly Color Rim = Color.Hex(0xff8a7a);

    private readonly Sprite disc = Assets.Sprite("fx/disc");
    private readonly Sprite marker = Assets.Sprite("fx/danger-marker");
    private readonly List<Ring> rings = [];
    private int counter;

    /// <summary>The places of the blasts that are marked or due.</summary>
    public IEnumerable<Vector3> PendingBlasts => rings.SelectMany(ring => ring.Points.Skip(ring.Next));

    public float DamageRadius => data.DamageRadius;

    public override void WindUp(float seconds)
    {
        Vector3[] points =
            MarvekBurstMath.GetCirclePoints(Owner.Position, data.CircleRadius[counter], data.NumberOfBlasts[counter]);
        counter = (counter + 1) % data.CircleRadius.Count;
        rings.Add(new Ring(points) { Clock = -seconds });
    }

    public override void Attack()
    {
        if (rings.TrueForAll(static ring => ring.IsLit))
        {
            WindUp(0f);
        }

        Ring next = rings.First(static ring => !ring.IsLit);
        (next.IsLit, next.Clock) = (true, 0f);
    }

    public override void CallOff() => rings.RemoveAll(static ring => !ring.IsLit);

    protected override void Advance(float seconds)
    {
        foreach (Ring ring in rings)
        {
            ring.Clock += seconds;
            while (ring.IsLit && ring.Next < ring.Points.Length && ring.Next * data.TimeBtwBlast <= ring.Clock)
            {
                Blast(ring.Points[ring.Next++]);
            }
        }

        rings.RemoveAll(static ring => ring.Next == ring.Points.Length);
    }

    // The mark fades in at its full size, and a disc grows inside it that reaches the rim as the blast lands.
    protected override void Draw(WorldPainter painter)
    {
        foreach (Ring ring in rings)
        {
            for (int i = ring.Next; i < ring.Points.Length; i++)
            {
                float progress = Math.Min(1f, 1f - (i * data.TimeBtwBlast - ring.Clock) / MarkSeconds);
                if (progress > 0f)
                {
                    float shown = Ease.OutQuint.At(progress);
                    DrawDisc(painter, disc, ring.Points[i], data.DamageRadius * progress, Danger.WithAlpha(0.42f));
                    DrawDisc(painter, marker, ring.Points[i], data.DamageRadius, Rim.WithAlpha(shown));
                }
            }
        }
    }

    private void Blast(Vector3 point)
    {
        BossEffects.ShowBlast(point, data.DamageRadius, data.Color);
        SoundManager.Instance.PlayFxSound(Assets.Clip("boss-blast"));
        Boss.Player.CameraShake.Shake(Jolt);
        if (!Boss.Player.IsInvulnerable)
        {
            CombatWorld.Instance.DetectEnemySystem.OverlapDamagePlayer(point, data.DamageRadius, data.Damage);
        }
    }

    private sealed class Ring(Vector3[] points)
    {
        public Vector3[] Points => points;

        /// <summary>Seconds since the first blast; below 0 while the ring is only announced.</summary>
        public float Clock { get; set; }

        public bool IsLit { get; set; }

        public int Next { get; set; }
    }
}
