/*
 * Builds the element tree of the key chest room and returns it wired up as a PopupChestKey. Build
 * makes the room first, then the chests, keys and buttons inside the initializer; the helpers hand
 * back only the parts that change during play. Open chests, prizes and the two lower buttons start
 * hidden, and ItemChest and PopupChestKey switch them on and fill in icons and amounts.
 */
using Marvek.Kelvane.Game.Meta.Rewards;
using Marvek.Kelvane.Game.Meta.TopBar;

namespace Marvek.Kelvane.Game.Meta.KeyChests;

/// <summary>Lays out the key chest room: a torchlit vault with the big prize in its niche and three shelves of chests.</summary>
public static class ChestRoomLayout
{
    private const int Rows = 3, Columns = 3;
    private const float NicheY = 500f, TopShelfY = 130f, ChestSize = 250f, KeyPitch = 140f, ButtonY = -765f;

    private static readonly Vector2 Pitch = new(310f, 265f);

    public static PopupChestKey Build(Element parent)
    {
        Element root = parent.Page("Key chests");
        root.Solid(Theme.Night).Image("vault/room", Screen.Width, Screen.Height).BlocksPointer = true;
        Torch(root, -385f, 0.37f);
        Torch(root, 385f, 0.43f);
        Image prize = Niche(root);
        root.Ribbon("Treasure room", 700f).At(0f, 780f).SpringingIn();
        GoldPurse.Build(root);

        Image keyRing = root.Image("ui/pill", 480f, 130f).Tinted(Theme.Ink.WithAlpha(0.8f)).At(0f, -615f);
        root.Text("Pick a chest!", 56f).Tinted(Theme.PaleYellow).At(0f, ButtonY).Pulsing();
        // The video and Done buttons share one spot at ButtonY. SetLayoutKey shows the first only
        // below two videos and the second only from two on, so they never appear together.
        return root.Add(new PopupChestKey
        {
            ImgIconReward = prize,
            ListChest = [.. Enumerable.Range(0, Rows).SelectMany(row => Shelf(root, row))],
            ListObjKeys = [.. Enumerable.Range(0, PopupChestKey.KeysPerVideo).Select(index => Key(keyRing, index))],
            BtnVideo = root.VideoButton($"+{PopupChestKey.KeysPerVideo} keys", 500f, 140f).At(0f, ButtonY).Pulsing().Hidden(),
            BtnDone = root.Button("Done", width: 500f, height: 140f).At(0f, ButtonY).SpringingIn().Hidden(),
            BtnClose = root.CloseButton().At(Anchor.TopRight, -76f, -68f),
        });
    }

    private static Image Niche(Element root)
    {
        Element niche = root.Group("Big prize").At(0f, NicheY);
        niche.Rays(620f, Theme.PaleYellow.WithAlpha(0.6f));
        niche.Image("fx/glow", 520f).Tinted(Theme.Cream);
        // Left empty here, since PopupChestKey.Init sets the reward's icon each time the room is
        // prepared.
        Image prize = niche.EmptyImage(290f).At(0f, 10f).Bobbing(10f, 2f);
        niche.Twinkles(new Vector2(200f, 160f), 5);
        niche.Box(300f, 72f, Theme.Purple).At(0f, -190f).Text("Best prize", 42f);
        return prize;
    }

    private static void Torch(Element root, float x, float flicker)
    {
        Element torch = root.Group("Torch").At(x, NicheY + 20f);
        // The glow takes three times the flame's value, 1.11 against 0.37 on the left torch. The
        // right torch's 0.43 keeps the pair out of step.
        torch.Image("fx/glow", 520f).Tinted(Theme.Amber.WithAlpha(0.5f)).Pulsing(0.06f, flicker * 3f);
        torch.Image("vault/flame", 130f, 170f).At(0f, 20f).Pulsing(0.07f, flicker);
        torch.Image("vault/sconce", 130f, 170f).At(0f, -115f);
    }

    private static Element Key(Element ring, int index)
    {
        Image hook = ring.Image("icons/key-empty", 110f).InRow(index, PopupChestKey.KeysPerVideo, KeyPitch);
        // Returns the full key and not the hook under it, so hiding a spent key leaves the empty
        // one in view.
        return hook.Image("icons/key", 110f).SpringingIn(0.08f * index);
    }

    private static IEnumerable<ItemChest> Shelf(Element root, int row)
    {
        // Rows go down by 265 from 130, which puts the chests at 130, -135 and -400, with each
        // plank 132 below its row.
        float y = TopShelfY - row * Pitch.Y;
        root.Image("vault/shelf", 1000f, 90f).At(0f, y - 132f);
        // Chests are numbered along the rows: row 2, column 1 gives 2 * 3 + 1 = 7, named "Chest
        // 8". The spread builds them at once, so reading the result again adds no second set.
        return [.. Enumerable.Range(0, Columns).Select(column =>
            Chest(root.Group("Chest place").InRow(column, Columns, Pitch.X, y), row * Columns + column))];
    }

    private static ItemChest Chest(Element place, int index)
    {
        Button closed = place.SpringingIn(0.04f * index).Tappable($"Chest {index + 1}", ChestSize, ChestSize - 30f);
        closed.Image("shop/chest-closed", ChestSize).Pulsing(0.025f, 1.3f + 0.11f * index);

        Element gold = place.Group("Gold").SpringingIn().Hidden();
        gold.Image("fx/glow", 400f).Tinted(Theme.Yellow.WithAlpha(0.6f));
        gold.Image("shop/chest-open", ChestSize);

        Element prize = place.Group("Prize").SpringingIn().Hidden();
        prize.Rays(460f, Theme.Mint.WithAlpha(0.8f));
        prize.Image("fx/glow", 380f).Tinted(Theme.Cream);
        // The amount hangs from the place and not from the gold, because a prize that is already
        // owned also pays gold while the gold element stays hidden.
        return place.Add(new ItemChest
        {
            BtnChest = closed,
            ObjRewardCoin = gold,
            ObjPrize = prize,
            ImgIconReward = prize.EmptyImage(220f).At(0f, 8f).Bobbing(6f),
            TxtAmountCoin = place.Text("", 62f).At(0f, -104f).SpringingIn(0.1f).Hidden(),
            Burst = place.Sparkles(200f),
        });
    }
}
