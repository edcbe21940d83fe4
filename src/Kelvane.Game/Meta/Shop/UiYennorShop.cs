using Marvek.Kelvane.Game.Meta.Navigation;
using Marvek.Kelvane.Game.Meta.Shop.Crates;
using Marvek.Kelvane.Game.Meta.Shop.Daily;

namespace Marvek.Kelvane.Game.Meta.Shop;

/// <summary>The lobby's shop tab: the daily offers, the gold packs and the crates, one under the other.</summary>
public sealed class UiYennorShop : TabScreen
{
    /// <summary>How far down the shop opens for <see cref="IsGoToGem"/>.</summary>
    private const float GemScrollShare = 0.8f;

    private const float Margin = 36f;

    public required ScrollView Scroll { get; init; }
    public required UiDailyShop UiDailyShop { get; init; }
    public required UiGoldShop UiGoldShop { get; init; }
    public required UiNormalSupplies UiNormalSupplies { get; init; }
    public required UiSuperSupplies UiSuperSupplies { get; init; }
    public required UiOpenCrate UiOpenCrate { get; init; }

    /// <summary>Makes the next opening start scrolled down to what gems buy.</summary>
    public bool IsGoToGem { get; set; }

    private float GemOffset => Scroll.MaxOffset * GemScrollShare;

    /// <summary>Brings every section up to date; on a new day that rolls the offers. The shop need not be open.</summary>
    public void Init()
    {
        YennorShopDataManager.Instance.SeedRefreshTimes();
        UiDailyShop.Init();
        UiGoldShop.Init();
        UiNormalSupplies.Init();
        UiSuperSupplies.Init();
    }

    /// <summary>Glides down to what gems buy, unless the tutorial holds the shop still.</summary>
    public void GoToGem()
    {
        if (Scroll.IsScrollable)
        {
            Scroll.ScrollTo(GemOffset);
        }
    }

    protected override IEnumerable<ScrollView> ListsOnBar => [Scroll];

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            Open();
        }

        IsGoToGem = false;
    }

    private void Open()
    {
        TutorialManager tutorial = TutorialManager.Instance;
        bool isGuided = !tutorial.GetIsTutorialDone();
        Init();

        // For the tutorial the shop is cut down so that the advance crate is in view.
        UiDailyShop.Rect.SetActive(!isGuided);
        UiSuperSupplies.Rect.SetActive(!isGuided);
        StackSections();
        Scroll.IsScrollable = !isGuided;
        Scroll.Offset = IsGoToGem && !isGuided ? GemOffset : 0f;
        if (!tutorial.GetIsStepTutorialDone(TutorialStep.AdvanceCrate))
        {
            tutorial.ShowMask(TutorialStep.AdvanceCrate);
        }
    }

    private void StackSections()
    {
        float length = Margin;
        foreach (Element section in Scroll.Content.Children.OfType<Element>().Where(section => section.ActiveSelf))
        {
            section.At(Anchor.Top, 0f, -length - section.Size.Y / 2f);
            length += section.Size.Y;
        }

        Scroll.ContentLength = length + Margin;
    }
}
