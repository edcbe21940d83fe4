/*
 * Builds its glow, rays, tile, sparkles and texts once, and Show then fills them from an item, so
 * one showcase can present several in turn. Burst is a separate step that takes its colour from
 * the name, so call Show first.
 */
namespace Marvek.Kelvane.Game.Meta.Equipment;

/// <summary>A new item in all its glory: a large tile in rays of its rarity's colour, under its rarity and name.</summary>
public sealed class ItemShowcase : Element
{
    private readonly Image glow;
    private readonly Image rays;
    private readonly ItemTile tile;
    private readonly Sparkles sparkles;
    private readonly Label txtRarity;
    private readonly Label txtName;

    public ItemShowcase()
        : base("Showcase")
    {
        glow = this.Image("fx/glow", 1000f).Pulsing(0.08f, 1.8f);
        rays = this.Rays(1200f, Color.White);
        tile = this.ItemTile(360f);
        sparkles = this.Sparkles(560f, 36);
        Words = this.Group("Words");
        txtRarity = Words.Text("", Theme.HeadingSize).At(0f, 340f);
        txtName = Words.Text("", 84f).Sized(960f, 110f).At(0f, 255f);
    }

    /// <summary>
    /// Holds both lines of text, so that a caller can move or hide them apart from the tile.
    /// </summary>
    public Element Words { get; }

    public void Show(Equipment item)
    {
        RarityBasedSprite look = DataRarityEffect.LookOf(item.Rarity);
        // The empty caption hides the level; null would make the tile write it, such as "Lv.1" for
        // level 0.
        tile.Show(item, caption: "");
        glow.Color = look.TitleBarColor.WithAlpha(0.8f);
        rays.Color = look.RarityColor.WithAlpha(0.5f);
        txtRarity.Tinted(look.RarityColor).Text = DataRarityEffect.GetRarityDisplay(item.Rarity);
        txtName.Tinted(look.RarityColor).Text = item.ItemTemplate.Name;
    }

    public void Burst() => sparkles.Play(txtName.Color);
}
