using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Meta.Equipment.Merge;

/// <summary>Shows off the result of a merge for a moment. It takes no taps, so the next merge can start under it.</summary>
public sealed class MergeFanfare : Element
{
    private const float HoldSeconds = 1.1f, FadeSeconds = 0.3f;

    private readonly ItemShowcase showcase;
    private Tween? fade;

    public MergeFanfare()
        : base("Merged")
    {
        this.Hidden().Solid(Theme.Ink);
        showcase = AddChild(new ItemShowcase()).At(0f, -70f).SpringingIn();
        ClipsChildren = true;
    }

    public void Play(Equipment item)
    {
        SoundManager.Instance.PlaySoundReward();
        Alpha = 1f;
        SetActive(true);
        showcase.Show(item);
        showcase.Burst();
        fade = this.TweenAlpha(0f, FadeSeconds).After(HoldSeconds).Then(Dismiss);
    }

    public void Dismiss()
    {
        fade?.Stop();
        SetActive(false);
    }
}
