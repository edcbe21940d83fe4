namespace Marvek.Kelvane.Game.Meta.Navigation;

/// <summary>The screen of a tab beside the main lobby's. Whatever else its opening does, it releases the bar's lock.</summary>
public abstract class TabScreen : UICanvas
{
    private const float LockSeconds = 0.15f;

    protected static GameManager Game => GameManager.Instance;

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            Run(Game.UiController.ToggleNavBarTransiting(false, LockSeconds));
        }
    }

    protected void LeaveForMainLobby() => Game.UiController.UiNavigationBar.LeaveForMainLobby(this);
}
