/*
 * Builds and fills a popup with one tile for each value of ResourceType. Build lays out the frame
 * and hands the tiles and close buttons to the canvas, and OnCreated wires both buttons to
 * OnBackPressed. Each Show that leaves the popup open copies the quantities from
 * EquipmentDataManager into the tiles.
 */
namespace Marvek.Kelvane.Game.Meta.Equipment.Popups;

/// <summary>The popup that counts the player's blueprints.</summary>
public sealed class UiPopupResources : UICanvas
{
    public required Button BtnClose { get; init; }
    public required Button BtnCloseBg { get; init; }
    public required IReadOnlyDictionary<ResourceType, ItemTile> ItemResources { get; init; }

    public static UiPopupResources Build(Element parent)
    {
        Element root = parent.Page("Designs");
        Popup popup = root.Popup("Designs", 920f, 1060f, Theme.Green);
        popup.InkText("Designs pay for your gear's levels. Earn them in battle, on patrol and in the shop.", 36f)
            .Sized(800f, 120f).At(Anchor.Bottom, 0f, 110f);
        return root.Add(new UiPopupResources
        {
            ItemResources = Enum.GetValues<ResourceType>().ToDictionary(kind => kind, Cell),
            BtnClose = popup.CloseButton(),
            BtnCloseBg = popup.Backdrop,
        });

        ItemTile Cell(ResourceType kind)
        {
            // The enum's number picks the grid cell and sets the spring-in value, so a kind
            // numbered 4 would get 0.1 + 0.04 * 4 = 0.26. A gap in the numbers would leave a gap
            // in the grid.
            Element card = popup.Inset(262f, 336f, Theme.Sand).InGrid((int)kind, 3, new Vector2(280f, 354f), top: 155f);
            card.InkText(DataResources.InfoOf(kind).Name, 34f).Sized(200f, 90f).At(Anchor.Bottom, 0f, 58f);
            return card.ItemTile(216f).At(0f, 46f).SpringingIn(0.1f + 0.04f * (int)kind);
        }
    }

    public override void Show(bool isShown, bool isHideMain = true)
    {
        base.Show(isShown, isHideMain);
        if (IsShow)
        {
            foreach ((ResourceType kind, ItemTile tile) in ItemResources)
            {
                tile.ShowBlueprint(kind, EquipmentDataManager.Instance.GetResource(kind).Quantity);
            }
        }
    }

    protected override void OnCreated()
    {
        BtnClose.OnTap(OnBackPressed);
        BtnCloseBg.OnTap(OnBackPressed);
    }
}
