namespace Marvek.Kelvane.Game.Meta.Navigation;

/// <summary>The screen of a tab beside the main lobby's. Whatever else its opening does, it releases the bar's lock.</summary>
public abstract class TabScreen : UICanvas
{
    private const float LockSeconds = 0.15f;

    protected static GameManager Game => GameManager.Instance;

    /// <summary>The lists that run down to the navigation bar. Each leaves room past its end as high as the bar's raised
    /// tab, so that its last row can be brought up clear of it.</summary>
    protected virtual IEnumerable<ScrollView> ListsOnBar => [];

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            foreach (ScrollView list in ListsOnBar)
            {
                list.EndInset = Game.UiController.UiNavigationBar.Rise;
            }

            Run(Game.UiController.ToggleNavBarTransiting(false, LockSeconds));
        }
    }

    protected void LeaveForMainLobby() => Game.UiController.UiNavigationBar.LeaveForMainLobby(this);
}
