namespace Marvek.Kelvane.Game.Run.Effects;

/// <summary>The few shapes of particle burst from which the run's effects are put together.</summary>
internal static class Bursts
{
    /// <summary>One picture that swells (or shrinks) to a width and fades.</summary>
    public static ParticleStyle Wave(string sprite, Color color, float fromWidth, float toWidth, float seconds) => new()
    {
        Sprite = Assets.Sprite(sprite),
        Burst = 1,
        Life = new Vector2(seconds),
        Size = new Vector2(fromWidth),
        EndScale = toWidth / fromWidth,
        StartColor = color,
    };

    /// <summary>Pieces that fly apart, slow down and shrink.</summary>
    public static ParticleStyle Scatter(string sprite, Color color, int count, float speed, float width) => new()
    {
        Sprite = Assets.Sprite(sprite),
        Burst = count,
        Life = new Vector2(0.35f, 0.65f),
        Speed = new Vector2(speed / 2f, speed),
        Size = new Vector2(width * 0.6f, width),
        EndScale = 0.4f,
        Drag = 4f,
        StartColor = color,
    };

    /// <summary>Pieces that float up from a disc.</summary>
    public static ParticleStyle Rise(string sprite, Color color, int count, float radius, float width) =>
        Scatter(sprite, color, count, 1f, width) with { Life = new Vector2(0.6f, 1f), Radius = radius, Drag = 0f, Gravity = -6f };

    /// <summary>Adds an emitter for each style, behind the hero; all burst whenever the object is switched on.</summary>
    public static SceneObject Emitting(this SceneObject effect, params ReadOnlySpan<ParticleStyle> styles)
    {
        foreach (ParticleStyle style in styles)
        {
            effect.Add(new ParticleEmitter(style) { Layer = SortLayer.Actor, Order = ActorOrder.Blast });
        }

        return effect;
    }

    /// <summary>A pooled effect that is parked again after some seconds.</summary>
    public static Template Pooled(string name, float seconds, Action<SceneObject> fill) => new(name, root =>
    {
        fill(root);
        root.Add(new FxController { TimeDelayDespawn = seconds });
    });
}
