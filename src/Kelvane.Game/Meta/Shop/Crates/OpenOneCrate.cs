using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Meta.Equipment;

namespace Marvek.Kelvane.Game.Meta.Shop.Crates;

using Equipment = Equipment.Equipment;

/// <summary>The opening of one crate: it rattles, bursts open and its item rises out of it.</summary>
public sealed class OpenOneCrate : UICanvas
{
    // The lid flies at 0.6 s, on the chord of the opening's sound.
    private const float ShakeSeconds = 0.45f, LidSeconds = 0.15f, RiseSeconds = 0.4f, WordsSeconds = 0.2f;
    private const float MouthY = -330f, RaisedY = 260f;

    private Sequence? opening;

    /// <summary>Raised when the player has seen the item and moves on.</summary>
    public event Action? Dismissed;

    /// <summary>Raised when the player leaves out the rest of a run of openings.</summary>
    public event Action? Skipped;

    public required RigView Chest { get; init; }
    public required ItemShowcase Showcase { get; init; }
    public required Image FxBlink { get; init; }
    public required Label TxtCount { get; init; }
    public required Label TxtTapToContinue { get; init; }
    public required Button BtnClose { get; init; }
    public required Button BtnSkip { get; init; }

    public bool CanClose { get; private set; }

    /// <param name="number">Which of <paramref name="count"/> crates this is, from 1.</param>
    public void Init(Equipment item, CrateType crateType, int number, int count)
    {
        ToggleCanClose(false);
        BtnSkip.SetActive(count > 1);
        TxtCount.Text = count > 1 ? $"{number}/{count}" : "";
        Showcase.Show(item);
        Showcase.Hidden().At(0f, MouthY).LocalScale = Vector3.Zero;
        Showcase.Words.Alpha = FxBlink.Alpha = 0f;
        Chest.Animator.SetRig(Assets.Data<D_YennorShop>().CrateRigs[crateType]);
        Chest.Animator.Restart();
        Chest.Animator.SetTrigger("shake");
        Show(true);
        SoundManager.Instance.StopSound(GameSound.OpenCrate);
        SoundManager.Instance.PlayFxSound(GameSound.OpenCrate);

        opening?.Stop();
        opening = Owner.Sequence()
            .Pause(ShakeSeconds)
            .Call(() => Chest.Animator.SetTrigger("open"))
            .Pause(LidSeconds)
            .Call(() => Showcase.SetActive(true))
            .Append(Showcase.TweenLocalPosition(Vector3.UnitY * RaisedY, RiseSeconds).Eased(Ease.OutBack))
            .Join(Showcase.TweenScale(1f, RiseSeconds).Eased(Ease.OutBack))
            .Join(FxBlink.Tween(0.7f, 0f, RiseSeconds, alpha => FxBlink.Alpha = alpha).Eased(Ease.OutQuad))
            .Call(Showcase.Burst)
            .Append(Showcase.Words.TweenAlpha(1f, WordsSeconds))
            .Call(() => ToggleCanClose(true));
    }

    protected override void OnCreated()
    {
        BtnClose.Clicked += () =>
        {
            if (CanClose)
            {
                Leave(Dismissed);
            }
        };
        BtnSkip.Clicked += () => Leave(Skipped);
    }

    private void ToggleCanClose(bool canClose)
    {
        CanClose = canClose;
        TxtTapToContinue.SetActive(canClose);
    }

    private void Leave(Action? next)
    {
        opening?.Stop();
        ToggleCanClose(false);
        OnBackPressed();
        next?.Invoke();
    }
}
