namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>A hand that shows a gesture by moving along a path, over and over.</summary>
public sealed class TutHand : Behaviour
{
    private const float PassDuration = 3f;

    private Tween? tween;

    /// <summary>The points of the gesture, in the space of the hand's parent.</summary>
    public required IReadOnlyList<Vector3> Paths { get; init; }

    public required SceneObject TransHands { get; init; }

    protected override void OnActivated() => tween = TransHands.TweenLocalPath(Paths, PassDuration).Eased(Ease.Linear).Loop();

    protected override void OnDeactivated() => tween?.Stop();
}
