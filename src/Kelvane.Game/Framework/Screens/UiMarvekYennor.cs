/*
 * Gathers the screens of the run, the patrol and the arena in one object, so that other code
 * reaches them through it. The required screens must be given when the object is made and cannot
 * be replaced afterwards. The navigation bar is not kept here but borrowed from UiController
 * through GameManager.Instance, so both must be in place before the bar or its lock routine is
 * used. The patrol methods only pass the call on.
 */
using Marvek.Kelvane.Game.Arena.Hud;
using Marvek.Kelvane.Game.Arena.Menus;
using Marvek.Kelvane.Game.Framework.Shell;
using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Game.Meta.Patrol;
using Marvek.Kelvane.Game.Meta.Tutorial;
using Marvek.Kelvane.Game.Run.BossReward;
using Marvek.Kelvane.Game.Run.Endgame;
using Marvek.Kelvane.Game.Run.Hud;
using Marvek.Kelvane.Game.Run.Pausing;
using Marvek.Kelvane.Game.Run.Revive;
using Marvek.Kelvane.Game.Run.Skills.Choice;

namespace Marvek.Kelvane.Game.Framework.Screens;

/// <summary>The registry of the screens of the run, the patrol and the arena.</summary>
public sealed class UiMarvekYennor : Behaviour
{
    public required UiSharedBackground UiSharedBackground { get; init; }

    public required UiPopupTutorialCollect UiPopupTutorialCollect { get; init; }
    /// <summary>
    /// Looked up afresh at each read, so no second reference has to be kept in step with the one in
    /// UiController.
    /// </summary>
    public UiNavigationBar UiNavigationBar => GameManager.Instance.UiController.UiNavigationBar;

    public required UiPatrolReward UiPatrolReward { get; init; }
    public required UiClaimPatrol UiClaimPatrol { get; init; }

    public required UiIngame UiIngame { get; init; }
    public UiStatBar UiStatBar => UiIngame.UiStatBar;
    public required UiPause UiPause { get; init; }
    public required UiPopupConfirmHome UiPopupConfirmHome { get; init; }
    public required UiRevive UiRevive { get; init; }
    public required UiPopupBossReward UiPopupBossReward { get; init; }
    public required UiEndgame UiEndgame { get; init; }
    public required UiChooseUpgrade UiChooseUpgrade { get; init; }

    public required UiArenaIndicator UiArenaIndicator { get; init; }
    public required UiArenaIngame UiArenaIngame { get; init; }
    public required UIChooseColors UIChooseColors { get; init; }
    public required UiArenaHome UiArenaHome { get; init; }
    public required UiArenaWin UiArenaWin { get; init; }
    public required UiArenaLose UiArenaLose { get; init; }

    /// <summary>Set while a boss's reward waits for the upgrade choice to close.</summary>
    public bool IsWaitToOpenPopupBoss { get; set; }

    public void Init() => UiPatrolReward.InitFirstTime();

    public void OpenUiPatrolReward() => UiPatrolReward.Init();

    /// <summary>
    /// Closes by way of the back handler rather than Show(false), so closing from code and closing
    /// by back take the same path.
    /// </summary>
    public void CloseUiPatrolReward() => UiPatrolReward.OnBackPressed();

    /// <summary>
    /// ToggleNavBarTransiting is an iterator, so calling it alone changes nothing; Run is what
    /// drives it past its wait to the change of the lock.
    /// </summary>
    public void StartCoroutineNavTrasitioning(bool isToggle, float delay) =>
        Run(GameManager.Instance.UiController.ToggleNavBarTransiting(isToggle, delay));
}
