using Marvek.Kelvane.Engine.Scenes;
using Marvek.Kelvane.Engine.Timing;

namespace Marvek.Kelvane.Engine.Ui.Kit;

/// <summary>Small movements that keep a screen alive. They run in real time and own the scale or position they move.</summary>
public static class Motion
{
    /// <summary>Springs to full size each time the object is shown.</summary>
    public static T SpringingIn<T>(this T target, float delay = 0f) where T : SceneObject
    {
        target.Add(new SpringIn(delay));
        return target;
    }

    /// <summary>Keeps swelling and shrinking by a share of its size.</summary>
    public static T Pulsing<T>(this T target, float amount = 0.04f, float period = 1.1f) where T : SceneObject
    {
        target.Add(new Wave(period, (_, wave) => target.LocalScale = new Vector3(1f + amount * wave)));
        return target;
    }

    /// <summary>Keeps floating up and down about wherever it is put.</summary>
    public static T Bobbing<T>(this T target, float height = 12f, float period = 2.4f) where T : SceneObject
    {
        target.Add(new Wave(period, (before, wave) => target.LocalPosition += Vector3.UnitY * height * (wave - before)));
        return target;
    }

    /// <summary>Swells once and settles, to say that something changed.</summary>
    public static Tween Punch(this SceneObject target, float amount = 0.2f) =>
        target.Tween(0.25f, t => target.LocalScale = new Vector3(1f + amount * 4f * t * (1f - t))).Unscaled();

    private sealed class SpringIn(float delay) : Behaviour
    {
        private const float StartScale = 0.7f, Seconds = 0.28f;
        private Tween? spring;

        protected override void OnActivated()
        {
            // No tween runs while the game is suspended, so what opens then is simply there.
            bool isAnimated = !App.Current.IsSuspended;
            spring?.Stop();
            Owner.LocalScale = new Vector3(!isAnimated ? 1f : delay > 0f ? 0f : StartScale);
            spring = isAnimated ? Owner.TweenScale(1f, Seconds).Eased(Ease.OutBack).After(delay).Unscaled() : null;
        }
    }

    private sealed class Wave(float period, Action<float, float> apply) : Behaviour
    {
        private float phase;
        private float wave;

        protected override void OnFrame()
        {
            phase = (phase + Time.UnscaledDelta / period) % 1f;
            float before = wave;
            wave = MathF.Sin(phase * MathF.Tau);
            apply(before, wave);
        }
    }
}
