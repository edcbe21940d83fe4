/*
 * Shows a banner for a kill streak and ends it again by itself. Popup picks the picture and
 * caption, sets the banner small and clear, and starts a sequence that grows and fades it in
 * together for 0.5 seconds, holds it for 0.75 and then calls OnBackPressed.
 */
namespace Marvek.Kelvane.Game.Arena.Hud;

/// <summary>The banner that cheers the player's second kill and every one after it.</summary>
public sealed class PopupKillStreak : UICanvas
{
    private const int FirstStreak = 2;
    private const float EntrySeconds = 0.5f, HoldSeconds = 0.75f, StartScale = 0.2f;

    private Sequence? animSequence;

    public required Image ImgKillStreak { get; init; }
    public required Label TxtKillStreak { get; init; }

    /// <summary>From two kills up; the last one serves for all longer streaks.</summary>
    public required IReadOnlyList<(Sprite Sprite, string Caption)> ArrSprites { get; init; }

    public void Popup(int killStreak)
    {
        if (killStreak < FirstStreak)
        {
            return;
        }

        // A sequence still running from the last streak would otherwise close the new banner too
        // early.
        animSequence?.Stop();
        CheckSprite(killStreak);
        (ImgKillStreak.LocalScale, ImgKillStreak.Alpha) = (new Vector3(StartScale), 0f);
        Show(true);
        animSequence = Owner.Sequence()
            .Append(ImgKillStreak.TweenScale(1f, EntrySeconds).Eased(Ease.OutBack))
            .Join(ImgKillStreak.TweenAlpha(1f, EntrySeconds))
            .Pause(HoldSeconds)
            .Call(OnBackPressed);
    }

    /// <summary>
    /// With four entries, 2 kills take entry 0, 5 kills entry 3, and 9 kills entry 3 as well.
    /// </summary>
    private void CheckSprite(int killStreak)
    {
        (Sprite sprite, TxtKillStreak.Text) = ArrSprites[Math.Min(killStreak - FirstStreak, ArrSprites.Count - 1)];
        (ImgKillStreak.Sprite, ImgKillStreak.SizeDelta) = (sprite, sprite.Size);
    }
}
