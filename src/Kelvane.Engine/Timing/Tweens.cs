/*
 * Builds tweens as closures over a getter, a setter and a blend. The overloads for values and
 * scene properties end in TweenFromStart, whose new tween registers itself with the scheduler and
 * so needs no start call. Sequence registers in the same way, and StopTweens finds both through
 * that list.
 */
using Marvek.Kelvane.Engine.Scenes;

namespace Marvek.Kelvane.Engine.Timing;

/// <summary>Starts tweens on scene objects. Unless told otherwise they ease out.</summary>
public static class Tweens
{
    /// <summary>Calls <paramref name="apply"/> every frame with a progress from 0 to 1.</summary>
    public static Tween Tween(this SceneObject owner, float duration, Action<float> apply) =>
        owner.TweenFromStart(duration, () => apply);

    public static Tween Tween(this SceneObject owner, float from, float to, float duration, Action<float> set) =>
        owner.Tween(duration, t => set(float.Lerp(from, to, t)));

    /// <summary>Moves a number from whatever it is when the tween starts.</summary>
    public static Tween Tween(this SceneObject owner, Func<float> get, Action<float> set, float to, float duration) =>
        owner.Tween(get, set, to, duration, float.Lerp);

    public static Tween Tween<T>(
        this SceneObject owner, Func<T> get, Action<T> set, T to, float duration, Func<T, T, float, T> blend) =>
        owner.TweenFromStart(duration, () =>
        {
            // Read once, when the delay is over; a rewind keeps the setter, so later passes start
            // from the same value.
            T from = get();
            // The progress can pass 1: from 0 to 10 under OutBack, float.Lerp peaks near 11.
            return t => set(blend(from, to, t));
        });

    public static Tween TweenScale(this SceneObject owner, float to, float duration) =>
        owner.TweenScale(new Vector3(to), duration);

    public static Tween TweenScale(this SceneObject owner, Vector3 to, float duration) =>
        owner.Tween(() => owner.LocalScale, value => owner.LocalScale = value, to, duration, Vector3.Lerp);

    public static Tween TweenLocalPosition(this SceneObject owner, Vector3 to, float duration) =>
        owner.Tween(() => owner.LocalPosition, value => owner.LocalPosition = value, to, duration, Vector3.Lerp);

    /// <summary>Moves along straight lines through local points, at an even speed.</summary>
    public static Tween TweenLocalPath(this SceneObject owner, IReadOnlyList<Vector3> points, float duration)
    {
        // Measured once, while the points are read again at every step, so the list should not
        // change meanwhile. It needs at least one point.
        float length = points.Zip(points.Skip(1), Vector3.Distance).Sum();
        return owner.Tween(duration, t => owner.LocalPosition = Along(points, t * length));
    }

    /// <summary>
    /// Add steps before the scheduler next advances it, since an empty sequence has no duration and
    /// finishes at once.
    /// </summary>
    public static Sequence Sequence(this SceneObject owner) => new(owner);

    /// <summary>Stops every tween and sequence that was started on the object.</summary>
    public static void StopTweens(this SceneObject owner)
    {
        // Stop only sets a flag, so the list is not changed during the loop. Steps inside a
        // sequence are not listed; they halt with the sequence, whose own owner counts.
        foreach (Tween tween in App.Current.Scheduler.Tweens)
        {
            if (tween.Owner == owner)
            {
                tween.Stop();
            }
        }
    }

    private static Tween TweenFromStart(this SceneObject owner, float duration, Func<Action<float>> begin) =>
        new(owner, duration, Ease.OutQuad, begin);

    private static Vector3 Along(IReadOnlyList<Vector3> points, float distance)
    {
        for (int i = 1; i < points.Count; i++)
        {
            float leg = Vector3.Distance(points[i - 1], points[i]);
            // With legs of 3 and 4, a distance of 5 leaves 2 for the second leg, which is half of
            // it. The strict test passes over legs of zero length, so nothing is divided by zero.
            if (distance < leg)
            {
                return Vector3.Lerp(points[i - 1], points[i], distance / leg);
            }

            distance -= leg;
        }

        // Reached at the full length, and also when rounding or an overshooting curve goes beyond
        // it.
        return points[^1];
    }
}
