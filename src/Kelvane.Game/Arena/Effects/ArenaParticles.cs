/*
 * Describes the looks of the arena's particles as styles from which emitters are built. Each read
 * of a property builds a new style, so changing one instance does not alter the next. Glints and
 * Flash carry their own Burst, while FighterEffects gives a count whenever it emits Sparks, Growth
 * or Smoke.
 */
namespace Marvek.Kelvane.Game.Arena.Effects;

/// <summary>The arena's particles. They take their emitter's colour.</summary>
public static class ArenaParticles
{
    public static ParticleStyle Glints => new()
    {
        Sprite = Assets.Sprite("fx/star"),
        Burst = 3,
        Life = new Vector2(0.2f, 0.35f),
        Speed = new Vector2(2f, 4f),
        Size = new Vector2(0.5f, 0.8f),
        EndScale = 0.3f,
    };

    public static ParticleStyle Sparks => new()
    {
        Sprite = Assets.Sprite("fx/spark"),
        Life = new Vector2(0.2f, 0.35f),
        Speed = new Vector2(7f, 13f),
        Size = new Vector2(0.7f, 1.2f),
        EndScale = 0.4f,
        Drag = 4f,
        FacesTravel = true,
    };

    /// <summary>
    /// The yellow sits in StartColor because FighterEffects sets this emitter's colour to white
    /// with an alpha and leaves it out of Tinted.
    /// </summary>
    public static ParticleStyle Growth => new()
    {
        Sprite = Assets.Sprite("fx/plus"),
        Life = new Vector2(0.4f, 0.6f),
        Size = new Vector2(0.3f, 0.5f),
        Radius = 1.3f,
        Drift = new Vector2(0f, 3f),
        StartColor = Theme.PaleYellow,
    };

    /// <summary>
    /// An EndScale above 1 makes a puff grow as it ages: one of size 2 ends at 3.
    /// </summary>
    public static ParticleStyle Smoke => new()
    {
        Sprite = Assets.Sprite("fx/puff"),
        Life = new Vector2(0.5f, 0.8f),
        Speed = new Vector2(5f, 10f),
        Size = new Vector2(1.2f, 2f),
        EndScale = 1.5f,
        Drag = 3.5f,
        Spin = 90f,
    };

    /// <summary>One shape that swells and fades where it was thrown.</summary>
    public static ParticleStyle Flash(string sprite, float size, float endScale, float life) => new()
    {
        Sprite = Assets.Sprite(sprite),
        Burst = 1,
        Life = new Vector2(life),
        Size = new Vector2(size),
        EndScale = endScale,
    };
}
