using System.Runtime.InteropServices;
using Marvek.Kelvane.Engine.Content;
using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Timing;

namespace Marvek.Kelvane.Engine.Animation;

/// <summary>What an emitter throws out. Lengths are in world units; a pair is the least and the most.</summary>
public sealed record ParticleStyle
{
    public required Sprite Sprite { get; init; }

    /// <summary>Particles thrown at once, at every activation.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second from then on.</summary>
    public float Rate { get; init; }

    public Vector2 Life { get; init; } = new(0.3f, 0.5f);
    public Vector2 Speed { get; init; }

    /// <summary>A particle's width at birth.</summary>
    public Vector2 Size { get; init; } = new(0.5f, 0.5f);

    /// <summary>The factor by which a particle has grown when it ends.</summary>
    public float EndScale { get; init; } = 1f;

    /// <summary>The disc that particles are born in.</summary>
    public float Radius { get; init; }

    /// <summary>A velocity that all share; y is up the screen.</summary>
    public Vector2 Drift { get; init; }


    [Signed]
    public float Gravity { get; init; }

    public float Drag { get; init; }

    /// <summary>The fastest turn either way, in degrees a second. With none, particles stand upright.</summary>
    public float Spin { get; init; }

    /// <summary>Points each particle the way it flies.</summary>
    public bool FacesTravel { get; init; }

    public Color StartColor { get; init; } = Color.White;

    /// <summary>The colour at the end; when not given, the start colour faded out.</summary>
    public Color? EndColor { get; init; }
}

/// <summary>Throws particles from its object, scaled by the object's x scale. Deactivation removes them.</summary>
public sealed class ParticleEmitter : Renderer
{
    private readonly ParticleStyle style;
    private readonly List<Particle> particles = [];
    private float owed;
    private bool isFinished;

    public ParticleEmitter(ParticleStyle style)
    {
        this.style = style;
        Layer = SortLayer.Effect;
    }

    /// <summary>Raised when the last particle has ended and no more will come.</summary>
    public event Action? Stopped;

    /// <summary>Whether the steady flow is on.</summary>
    public bool IsEmitting { get; set; } = true;

    /// <summary>Throws particles now, from any point of the world.</summary>
    public void Emit(Vector3 position, int count)
    {
        float scale = Math.Abs(Owner.Scale.X);
        for (int i = 0; i < count; i++)
        {
            Vector2 outward = Unit(Rng.Range(0f, MathF.Tau));
            particles.Add(new Particle
            {
                Origin = position,
                Offset = outward * style.Radius * scale * MathF.Sqrt(Rng.Value),
                Velocity = (outward * Between(style.Speed) + style.Drift) * scale,
                Life = Between(style.Life),
                Size = Between(style.Size) * scale,
                Spin = Rng.Range(-style.Spin, style.Spin) * Geometry.DegreesToRadians,
            });
            isFinished = false;
        }
    }

    // The burst waits for the next late hook, by which time whoever spawned the object has placed and scaled it.
    protected override void OnActivated() => (owed, isFinished) = (style.Burst, false);

    protected override void OnDeactivated() => particles.Clear();

    protected override void OnLateFrame()
    {
        float delta = Time.Delta, slowing = MathF.Exp(-style.Drag * delta);
        foreach (ref Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            particle.Age += delta;
            particle.Velocity = particle.Velocity * slowing - Vector2.UnitY * style.Gravity * delta;
            particle.Offset += particle.Velocity * delta;
        }

        particles.RemoveAll(static particle => particle.Age >= particle.Life);
        bool isFlowing = IsEmitting && style.Rate > 0f;
        owed += isFlowing ? style.Rate * delta : 0f;
        if (owed >= 1f)
        {
            Emit(Owner.Position, (int)owed);
            owed %= 1f;
        }

        if (particles.Count == 0 && !isFlowing && !isFinished)
        {
            isFinished = true;
            Stopped?.Invoke();
        }
    }

    protected override void Draw(WorldPainter painter)
    {
        if (particles.Count == 0)
        {
            return;
        }

        painter.List.BeginGroup(Layer, Order);
        Color end = style.EndColor ?? style.StartColor.WithAlpha(0f);
        foreach (ref readonly Particle particle in CollectionsMarshal.AsSpan(particles))
        {
            float t = particle.Age / particle.Life;
            float width = particle.Size * float.Lerp(1f, style.EndScale, Ease.OutQuad.At(t));
            Vector2 screen = painter.Camera.WorldToScreen(particle.Origin) + particle.Offset * painter.Zoom;
            Vector2 direction = style.FacesTravel && particle.Velocity.Normalized() is var travel && travel != Vector2.Zero
                ? travel
                : Unit(particle.Spin * (1f + particle.Age));
            var scale = new Vector2(width * Sprite.UnitsPerWorldUnit / style.Sprite.Size.X);
            uint color = (Color.Lerp(style.StartColor, end, t * t) * Color).Pack();
            painter.List.Add(style.Sprite, painter.Place(style.Sprite.Pivot, screen, scale, direction), color);
        }
    }

    private static float Between(Vector2 range) => Rng.Range(range.X, range.Y);

    private static Vector2 Unit(float radians) => new(MathF.Cos(radians), MathF.Sin(radians));

    private struct Particle
    {
        public Vector3 Origin;
        public Vector2 Offset;
        public Vector2 Velocity;
        public float Age;
        public float Life;
        public float Size;
        public float Spin;
    }
}
