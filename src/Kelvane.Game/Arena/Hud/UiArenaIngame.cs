/*
 * Runs the display over a match. Show passes its state on to the ranking and the nearest-rival
 * glow, clears the banners and brings the clock up to date. From then on the clock is read from
 * the match timer in each frame, while the ranking and the offers change only when their refresh
 * methods are called.
 */
using Marvek.Kelvane.Game.Arena.Match;
using Marvek.Kelvane.Game.Arena.Skills;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Arena.Hud;

/// <summary>The display over a match: the countdown, the ranking, the upgrade offers and the way home.</summary>
public sealed class UiArenaIngame : UICanvas
{
    /// <summary>
    /// Points that come with each kind of offer. They are granted besides the upgrade itself, so an
    /// attack offer adds 10 points as well.
    /// </summary>
    private const int SkillPoints = 50, HealthPoints = 100, AttackPoints = 10;

    /// <summary>
    /// No clock value is negative, so the first update always writes the texts.
    /// </summary>
    private int shownSeconds = -1;
    private KeptBand[]? keptBands;

    public required Label TxtTime { get; init; }
    public required Label TxtWarningTimeUp { get; init; }
    public required Element TimeOut { get; init; }
    public required Button BtnHome { get; init; }
    public required UiArenaIngRanking UiArenaIngRanking { get; init; }
    public required PopupKillStreak PopupKillStreak { get; init; }
    public required IReadOnlyList<ItemArenaUpgrade> ArrItemArenaUpgrade { get; init; }

    /// <summary>The band between the display's top rows and its offers, which is left to the match and to the arrows that
    /// point to rivals out of view.</summary>
    public required KeptBand ArrowsBand { get; init; }

    public override IReadOnlyList<KeptBand> KeptBands => keptBands ??= [ArrowsBand];

    private static ArenaGameplayManager Match => ArenaGameplayManager.Instance;
    private static UiMarvekYennor Screens => GameManager.Instance.UiMarvekYennor;

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        UiArenaIngRanking.Show(isShown);
        Screens.UiArenaIndicator.Show(isShown);
        ToggleTimeOut(false);
        PopupKillStreak.Show(false);
        // Brings the warning back when the display is shown again after it was given. While
        // hiding, isShown cuts the test short and the match is not asked.
        ToggleWarningTimeUp(isShown && Match.ArenaTimer.HasWarned);
        if (isShown)
        {
            // Sets the clock at once, so that no old time is seen until the next frame.
            OnFrame();
        }
    }

    public void UpdateTimerDisplay(float timeToDisplay)
    {
        // The fraction is cut off, so 9.8 seconds show as 9, and time overrun shows as 0.
        int seconds = (int)Math.Max(timeToDisplay, 0f);
        // Called in each frame, but the texts and the punch are due only once for each new second.
        if (seconds != shownSeconds)
        {
            shownSeconds = seconds;
            TxtTime.Text = MarvekExtensions.UpdateTimerDisplay(seconds);
            // Only the seconds within the minute: 75 gives 15.
            TxtWarningTimeUp.Text = $"{seconds % 60}";
            TxtWarningTimeUp.Punch(0.35f);
        }
    }

    public void ToggleWarningTimeUp(bool isToggle)
    {
        TxtWarningTimeUp.SetActive(isToggle);
        TxtTime.Color = isToggle ? Theme.Red : Color.White;
    }

    public void ToggleTimeOut(bool isToggle)
    {
        TimeOut.SetActive(isToggle);
        if (isToggle)
        {
            // Hides the big digits only; the clock keeps its red colour, which ToggleWarningTimeUp
            // governs.
            TxtWarningTimeUp.SetActive(false);
            PopupKillStreak.Show(false);
        }
    }

    public void RefreshRanking() => UiArenaIngRanking.Refresh();

    /// <summary>Offers the player's two most advanced skills, or points and attack where skills have run out.</summary>
    public void RefreshUpgradeButton()
    {
        SkillManager skills = Match.Player.CombatController.SkillManager;
        (ItemArenaUpgrade first, ItemArenaUpgrade second) = (ArrItemArenaUpgrade[0], ArrItemArenaUpgrade[1]);
        // False means that no skill is left to offer, so both offers fall back to health and
        // attack.
        if (!skills.TryGetTypeSkillWithHighestLevel(out D_TypeArenaSkill? best))
        {
            first.Init(TypeItem.POINT, HealthPoints);
            second.Init(TypeItem.ATK_BONUS, AttackPoints);
            return;
        }

        first.Init(best, SkillPoints);
        // Leaving out the best skill keeps the two offers from being the same.
        if (skills.TryGetTypeSkillWithHighestLevel(out D_TypeArenaSkill? next, excluded: best))
        {
            second.Init(next, SkillPoints);
        }
        else if (Rng.Range(0, 100) < 50)
        {
            // With a single skill left, attack or health fills the second offer at about even
            // odds, drawn anew at each refresh.
            second.Init(TypeItem.ATK_BONUS, AttackPoints);
        }
        else
        {
            second.Init(TypeItem.POINT, HealthPoints);
        }
    }

    protected override void OnCreated() => BtnHome.Clicked += OnClickBtnHome;

    protected override void OnFrame() => UpdateTimerDisplay(Match.ArenaTimer.GetTimeLeft(Match.DataGameplay.MaxTime));

    private static void OnClickBtnHome()
    {
        SoundManager.Instance.PlaySoundButton();
        Screens.UiArenaHome.Show(true);
    }
}
