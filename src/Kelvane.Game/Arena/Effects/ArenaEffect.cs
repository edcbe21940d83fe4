/*
 * Counts the time since a pooled effect was activated and returns its object to ArenaPool once
 * Lifetime is reached. Activation resets the count, without which a reused object would be put
 * away again on its first frame.
 */
namespace Marvek.Kelvane.Game.Arena.Effects;

/// <summary>A pooled flourish in one colour that puts itself away when it has played.</summary>
public class ArenaEffect : Behaviour
{
    private float age;

    public required IReadOnlyList<Renderer> ArrParticles { get; init; }
    /// <summary>
    /// The default outlasts the glints of PickUpImpact, whose Life ends at 0.35.
    /// </summary>
    public float Lifetime { get; init; } = 0.5f;

    public static Template<ArenaEffect> PickUpImpact { get; } = new("Pick-up impact", root => root.Add(new ArenaEffect
    {
        ArrParticles = [root.Add(new ParticleEmitter(ArenaParticles.Glints))],
    }));

    public void ChangeColor(Color color)
    {
        for (int i = 0; i < ArrParticles.Count; i++)
        {
            ArrParticles[i].Color = color;
        }
    }

    protected override void OnActivated() => age = 0f;

    protected override void OnFrame()
    {
        age += Time.Delta;
        if (age >= Lifetime)
        {
            ArenaPool.Despawn(Owner);
        }
    }
}
