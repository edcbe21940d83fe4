/*
 * Opens on a level-up, halts the run and turns one click into a skill or some gold. Show starts
 * Init only on the change from hidden to shown; Init finds the run and its player, pauses, uses up
 * one owed choice, settles earlier picks and deals the cards. A click on a card closes the screen,
 * hands over the reward and lets the run carry on. The reroll button deals again once its rewarded
 * video reports back. The handlers use the run and player that Init stored, so they depend on an
 * opening that got past its first check.
 */
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run.Hero;
using Marvek.Kelvane.Game.Run.Progress;
using Marvek.Kelvane.Game.Run.Skills.Data;

namespace Marvek.Kelvane.Game.Run.Skills.Choice;

/// <summary>The level-up screen: it halts the run, deals three cards and gives the player the chosen one.</summary>
public sealed class UiChooseUpgrade : UICanvas
{
    public const int CardCount = 3;

    private YennorGameplayManager run = null!;
    private PlayerController player = null!;

    public required Button BtnReroll { get; init; }
    public required IReadOnlyList<ItemChooseUpgrade> ArrItem { get; init; }
    public required IReadOnlyList<ItemAcquiredSkill> AcquiredActiveSkills { get; init; }
    public required IReadOnlyList<ItemAcquiredSkill> AcquiredPassiveSkills { get; init; }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        // Read before the base call, so that showing a screen that is already open neither uses up
        // another choice nor deals new cards.
        bool wasShown = IsShow;
        base.Show(isShown, isHideMain);
        if (IsShow && !wasShown)
        {
            Init();
        }
    }

    public void OnClickBtnChoose(int index)
    {
        D_PlayerSkillType? skillType = ArrItem[index].SkillType;
        SoundManager.Instance.PlayFxSound(GameSound.UPGRADE_CLICK);
        Analytics.LogEventByName($"skill_choice_at_lvl_{player.PlayerLevel.CurrentLevel}_{skillType}");
        OnBackPressed();
        // A card without a skill type is the gold card.
        if (skillType is null)
        {
            run.GoldCounter.AddGold(GoldCounter.PickUpWorth);
        }
        else
        {
            player.SkillManager.AddSkill(skillType);
        }

        // The reward is handed over while the run is still halted.
        run.CarryOn();
        ShowInterstitialIfDue();
    }

    protected override void OnCreated()
    {
        BtnReroll.Clicked += OnClickBtnReroll;
        foreach ((int index, ItemChooseUpgrade card) in ArrItem.Index())
        {
            // The loop variable is new for each card, so each handler keeps its own index.
            card.BtnChoose.Clicked += () => OnClickBtnChoose(index);
        }
    }

    private void Init()
    {
        // Without a run that has a player the screen closes again, before anything is paused or a
        // choice is used up.
        if (App.Find<YennorGameplayManager>() is not { Player: not null } manager)
        {
            OnBackPressed();
            return;
        }

        (run, player) = (manager, manager.Player);
        run.PauseForChoice();
        player.PlayerLevel.DecreaseNumberOfChooseUpgradeLeft();

        // Cards dealt while the last pick is still on its way could offer a level that the skill does not have.
        player.SkillManager.ApplyPicksNow();
        ShowOwned(AcquiredActiveSkills, player.SkillManager.ListCurrentActive);
        ShowOwned(AcquiredPassiveSkills, player.SkillManager.ListCurrentPassive);
        DealCards();
    }

    private void ShowOwned(IReadOnlyList<ItemAcquiredSkill> slots, IReadOnlyList<D_PlayerSkillType> owned)
    {
        // Runs over the slots and not the skills, so that slots past the last owned skill are
        // emptied.
        for (int i = 0; i < slots.Count; i++)
        {
            slots[i].Init(i < owned.Count ? player.SkillManager.DictSkills[owned[i]] : null);
        }
    }

    private void DealCards()
    {
        PlayerSkillManager skills = player.SkillManager;
        int level = player.PlayerLevel.CurrentLevel;
        bool isGuided = YennorDataManager.Instance.GetFirstTimePlaying() && run.ChapterController.CurrentChapter == 0;
        // At level 3 this reads key 2; a level without an entry gives null and falls through to
        // the normal draw.
        var presets = isGuided ? Assets.Data<UpgradePresets>().DictPresetChoices.GetValueOrDefault(level - 1) : null;
        IEnumerable<(D_PlayerSkillType?, bool)> cards =
            presets?.Select(preset => ((D_PlayerSkillType?)preset.SkillType, preset.IsTutHand))
            ?? skills.GetUpgradeSkills(UpgradeInfo.DrawRequest(level), isAllNew: false, PlayerSkillManager.MaxSlotCount)
                .Select(skillType => (skillType, false));

        // Presets are fixed for a level, so a reroll would only deal the same cards again.
        BtnReroll.SetActive(presets is null);
        foreach ((ItemChooseUpgrade item, (D_PlayerSkillType? skillType, bool isTutHand)) in ArrItem.Zip(cards))
        {
            item.Init(skills, skillType, isTutHand);
        }
    }

    private void OnClickBtnReroll()
    {
        SoundManager.Instance.PlaySoundButton();
        OrbiskAdManager.ShowAdsReward(OnVideoRewardReroll, "video_reward_reroll");
    }

    private void OnVideoRewardReroll()
    {
        // The screen may have closed before the reward arrives; then no cards are dealt, but the
        // ad counter still starts.
        if (IsShow)
        {
            DealCards();
        }

        run.GameplayTimer.InterAdsController.StartCounter();
    }

    private void ShowInterstitialIfDue()
    {
        InterAdsController pacing = run.GameplayTimer.InterAdsController;
        if (run.GameplayTimer.ElapsedTime >= pacing.DefaultDelay && pacing.IsAbleToPopupInter)
        {
            OrbiskAdManager.ShowInterstitial("inter_ingame");
            pacing.StartCounter();
        }
    }
}
