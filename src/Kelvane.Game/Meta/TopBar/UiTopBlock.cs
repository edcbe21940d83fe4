namespace Marvek.Kelvane.Game.Meta.TopBar;

/// <summary>The strip at the top of the lobby, with the balances and the ways to the settings and to the shop's gems.</summary>
public sealed class UiTopBlock : UICanvas
{
    public required Button BtnSetting { get; init; }
    public required Button BtnGem { get; init; }
    public required UiTop UiTop { get; init; }

    private static UiController Screens => GameManager.Instance.UiController;

    public void ToggleBtnSetting(bool isToggle) => BtnSetting.SetActive(isToggle);

    protected override void OnCreated()
    {
        BtnSetting.Clicked += () => Screens.UISetting.Open();
        BtnGem.Clicked += () => Screens.UiNavigationBar.OpenShopYennorGem();
    }
}
