namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>The curtain that hides the change between the lobby and a run or a match.</summary>
public sealed class UiLoading : Behaviour
{
    private Tween? fade;

    /// <summary>The backdrop with the logo and the spinner; active while the curtain shows.</summary>
    public required Element Holder { get; init; }

    public float FadeDuration { get; init; } = 0.5f;

    public void OpenLoading()
    {
        Holder.Alpha = 0f;
        Holder.BlocksPointer = true;
        Holder.SetActive(true);
        FadeTo(1f);
    }

    public void CloseLoading()
    {
        // The player may already steer through a curtain that is on its way out.
        Holder.BlocksPointer = false;
        FadeTo(0f).Eased(Ease.InQuad).Then(() => Holder.SetActive(false));
    }

    // The earlier fade is dropped, or a closing one would take down a curtain that has been opened again.
    private Tween FadeTo(float alpha)
    {
        fade?.Stop();
        return fade = Holder.Tween(Holder.Alpha, alpha, FadeDuration, value => Holder.Alpha = value);
    }
}
