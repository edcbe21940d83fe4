/*
 * Coordinates the shop screen. Configure has to run first: it gives each ShopContent its link to
 * the shop, fills the cells and selects the first tab. Every later opening reloads all kinds from
 * the stored data. Cards call back into Preview, ReloadLayout and NotifyNotEnoughGold, while the
 * content on show reports its page through SetupTabBottom to the one row of dots that all kinds
 * share.
 */
using Marvek.Kelvane.Game.Meta.Characters;
using Marvek.Kelvane.Game.Meta.Cosmetics;

namespace Marvek.Kelvane.Game.Meta.CosmeticShop;

/// <summary>The cosmetics shop: a tab for each kind under a preview of the hero. It is empty until it is configured.</summary>
public sealed class ShopCharacter : UICanvas
{
    private const float ToastHoldSeconds = 0.75f, ToastFadeSeconds = 0.75f, ToastRise = 50f;

    /// <summary>Each tab shows the content at its own index.</summary>
    public required IReadOnlyList<ShopContent> Contents { get; init; }

    public required IReadOnlyList<ShopTab> Tabs { get; init; }
    public required PageIndicator PageIndicator { get; init; }
    public required SkinChanger SkinChanger { get; init; }
    public required Sparkles PreviewSparkles { get; init; }
    public required DataShopSkin DataShopSkin { get; init; }
    public required Element NotEnoughGold { get; init; }
    public required Button BtnClose { get; init; }

    public IDataSkin DataSkin { get; private set; } = PlayerDataManager.Instance;
    public DataTextureSkin DataTextureSkin { get; private set; } = PlayerDataManager.Instance.DataTextureSkin;

    private static GameManager Game => GameManager.Instance;

    public void Configure(IDataSkin dataSkin, DataTextureSkin dataTextureSkin)
    {
        (DataSkin, DataTextureSkin) = (dataSkin, dataTextureSkin);
        foreach (ShopContent content in Contents)
        {
            // Has to precede InitContent, which returns without creating anything while this link
            // is null.
            content.ShopCharacter = this;
            content.InitContent(DataShopSkin.GetDataShop(content.TypeEquipment), isRestPosTab: true);
        }

        // Goes past the check in ActiveContentTab, so that visibility, tab colours and dots are
        // set whatever state the tabs are in.
        SelectTab(0);
    }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (!IsShow)
        {
            Game.LobbyManager.RedressPlayer();
            return;
        }

        // The wheel and the other rewards unlock cosmetics while the shop is closed.
        foreach (ShopContent content in Contents)
        {
            ReloadLayout(content.TypeEquipment);
        }

        // Does nothing when the first tab is already lit, in which case its page stays where it
        // was.
        ActiveContentTab(0);
        SkinChanger.Init();
    }

    public override void OnBackPressed()
    {
        base.OnBackPressed();
        Game.SoundManager.PlaySoundButton();
    }

    public void ActiveContentTab(int idTab)
    {
        // Tapping the lit tab keeps the current page, because SelectTab would scroll back to the
        // first one.
        if (!Tabs[idTab].IsActive)
        {
            SelectTab(idTab);
        }
    }

    /// <summary>Refreshes a kind's cells and stays on its page.</summary>
    public void ReloadLayout(TypeEquipment kind) =>
        Contents.Single(content => content.TypeEquipment == kind)
            .InitContent(DataShopSkin.GetDataShop(kind), isRestPosTab: false);

    public void SetupTabBottom(int currentTab, int countTab) => PageIndicator.Setup(currentTab, countTab);

    public void Preview(TypeEquipment kind, int id)
    {
        SkinChanger.Change(kind, id);
        SkinChanger.Owner.Punch(0.08f);
        PreviewSparkles.Play(Theme.Yellow);
    }

    public void NotifyNotEnoughGold(Element cell)
    {
        Element toast = NotEnoughGold;
        // The toast may still be running on another card. Without this, the earlier fade would go
        // on and its last step would hide the toast just shown.
        toast.StopTweens();
        toast.SetParent(cell, keepWorldPlace: false);
        toast.At(0f, 0f).Alpha = 1f;
        toast.SetActive(true);
        // Stays opaque for 0.75 seconds and fades for another 0.75, while the rise below spans the
        // full 1.5.
        toast.TweenAlpha(0f, ToastFadeSeconds).Eased(Ease.OutQuad).After(ToastHoldSeconds).Then(() => toast.SetActive(false));
        toast.TweenLocalPosition(Vector3.UnitY * ToastRise, ToastHoldSeconds + ToastFadeSeconds).Eased(Ease.OutSine);
    }

    protected override void OnCreated()
    {
        BtnClose.Clicked += OnBackPressed;
        foreach ((int index, ShopTab tab) in Tabs.Index())
        {
            tab.BtnTab.OnTap(() => ActiveContentTab(index));
        }
    }

    private void SelectTab(int idTab)
    {
        for (int i = 0; i < Contents.Count; i++)
        {
            Contents[i].Owner.SetActive(i == idTab);
            Tabs[i].IsActive = i == idTab;
        }

        // Also redraws the shared dots, which until now show the page count of the previous kind.
        Contents[idTab].Reset();
    }
}
