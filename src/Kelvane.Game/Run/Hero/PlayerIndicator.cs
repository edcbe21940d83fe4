namespace Marvek.Kelvane.Game.Run.Hero;

/// <summary>The arrow on the ground that shows where the hero is heading while the joystick is held.</summary>
public sealed class PlayerIndicator(SceneObject indicator)
{
    private const float ShowSeconds = 0.05f;
    private const float HideSeconds = 0.25f;

    private Tween? scaling;
    private bool isShown;

    public SceneObject Indicator => indicator;

    public void ToggleIndicator(bool show)
    {
        if (show == isShown)
        {
            return;
        }

        isShown = show;
        scaling?.Stop();
        if (show)
        {
            indicator.LocalScale = Vector3.Zero;
            indicator.SetActive(true);
            scaling = indicator.TweenScale(1f, ShowSeconds);
        }
        else
        {
            scaling = indicator.TweenScale(0f, HideSeconds).Then(() => indicator.SetActive(false));
        }
    }
}
