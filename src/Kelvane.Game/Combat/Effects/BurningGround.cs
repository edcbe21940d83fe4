/*
 * Runs one clock, age, that OnFrame advances and Draw turns into the size and opacity of the disc,
 * until the owner goes back to the pool.
 */
namespace Marvek.Kelvane.Game.Combat.Effects;

/// <summary>Draws a burning field: it flares up, flickers, dies down with its flames and returns to its pool.</summary>
internal sealed class BurningGround(FieldStyle style, float seconds, ParticleEmitter[] flames) : Renderer
{
    private const float FlareSeconds = 0.25f;
    private const float FadeSeconds = 0.6f;
    private const float FlickerRate = 9f;
    private const float FlickerDepth = 0.02f;

    private float age;

    /// <summary>
    /// A pooled object is used again, so its clock must restart here.
    /// </summary>
    protected override void OnActivated() => age = 0f;

    protected override void OnFrame()
    {
        age += App.Find<ICombatRun>() is { IsPaused: true } ? 0f : Time.Delta;
        if (age >= seconds)
        {
            SimplePool.Despawn(Owner);
        }

        foreach (ParticleEmitter flame in flames)
        {
            // With seconds at 3, the flames stop at 2.4, just as the disc starts to fade.
            flame.IsEmitting = age < seconds - FadeSeconds;
        }
    }

    protected override void Draw(WorldPainter painter)
    {
        float swell = Ease.OutBack.At(Math.Min(age / FlareSeconds, 1f)) + FlickerDepth * MathF.Sin(age * FlickerRate);
        var scale = new Vector2(swell * 2f * style.Radius * Sprite.UnitsPerWorldUnit / style.Sprite.Size.X);
        // Stays at 1 until the last FadeSeconds, then falls to 0.
        Color color = Color.Faded(Math.Min((seconds - age) / FadeSeconds, 1f));
        painter.Draw(style.Sprite, Owner.Position with { Y = 0f }, scale, Vector2.UnitX, color.Pack(), Layer);
    }
}
