/*
 * Fills the pause screen from the run each time it is shown, and leads on to resuming or to the
 * leave question. The totals and skills are written once per showing. Home hides both buttons and
 * opens UiPopupConfirmHome, whose No button calls ToggleButton to bring them back.
 */
using Marvek.Kelvane.Game.Run.Skills;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Pausing;

/// <summary>Shows how a halted run stands, and offers to resume or to leave it.</summary>
public sealed class UiPause : RunScreen
{
    public required Button BtnHome { get; init; }
    public required Button BtnResume { get; init; }
    public required Label TxtCoinCounter { get; init; }
    public required Label TxtDeadCounter { get; init; }
    public required IReadOnlyList<ItemPauseSkillInfo> ArrInfoActive { get; init; }
    public required IReadOnlyList<ItemPauseSkillInfo> ArrInfoPassive { get; init; }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            // Showing the screen needs a hero in place, as the skills are read from it without a
            // null check.
            PlayerSkillManager skills = Manager.Player!.SkillManager;
            Fill(ArrInfoActive, skills, skills.ListCurrentActive);
            Fill(ArrInfoPassive, skills, skills.ListCurrentPassive);
            // An earlier tap on Home may have left the buttons hidden.
            ToggleButton(true);
            TxtCoinCounter.Text = $"{Manager.GoldCounter.CurrentGoldObtained}";
            TxtDeadCounter.Text = $"{Manager.GoldCounter.CurrentEnemiesKilled}";
        }
    }

    public void ToggleButton(bool isToggle)
    {
        BtnHome.SetActive(isToggle);
        BtnResume.SetActive(isToggle);
    }

    protected override void OnCreated()
    {
        BtnResume.OnTap(OnClickBtnResume);
        BtnHome.OnTap(OnClickBtnHome);
    }

    private static void Fill(
        IReadOnlyList<ItemPauseSkillInfo> slots, PlayerSkillManager skills, IReadOnlyList<D_PlayerSkillType> owned)
    {
        // With two owned skills, slots 0 and 1 get them and the later slots get null, which also
        // clears what a previous showing left there.
        foreach ((int index, ItemPauseSkillInfo slot) in slots.Index())
        {
            slot.Init(index < owned.Count ? skills.DictSkills[owned[index]] : null);
        }
    }

    private void OnClickBtnResume()
    {
        OnBackPressed();
        Manager.Resume();
    }

    private void OnClickBtnHome()
    {
        ToggleButton(false);
        Screens.UiPopupConfirmHome.Show(true);
    }
}
