/*
 * Builds the page of the lucky wheel and hands its parts to a LuckyWheel. Build sets up the
 * backdrop, buttons and clock, while Disc makes the turning wheel with its lamps and prizes. These
 * are children of the wheel image and turn with it; the hub and pointer belong to the spot around
 * it and stay still. InSlot places lamps and prizes by the same SlotDegrees that WheelDisc uses to
 * choose its stopping angle, so the two must agree.
 */
using Marvek.Kelvane.Game.Meta.Rewards;

namespace Marvek.Kelvane.Game.Meta.Wheel;

/// <summary>Lays out the lucky wheel as a fairground stall.</summary>
public static class WheelLayout
{
    private const float WheelY = 120f, DiscSize = 920f, PrizeRadius = 272f, LampRadius = 420f, ButtonX = 255f, ButtonY = 400f;

    public static LuckyWheel Build(Element parent)
    {
        Element root = parent.Page("Lucky wheel");
        Image sky = root.Sky(Color.Hex(0x47269a), Color.Hex(0xe86aa6));
        sky.Rays(2500f, Color.White.WithAlpha(0.14f)).At(0f, WheelY);
        root.Image("fx/glow", 1500f).Tinted(Theme.PaleYellow.WithAlpha(0.55f)).At(0f, WheelY);
        // Starts 6 units above the indigo floor laid over it, which leaves a thin dark line along
        // the floor's edge.
        root.Solid(Theme.Ink).Stretch(top: 1414f);
        root.Solid(Theme.Indigo).Stretch(top: 1420f);
        root.Image("rewards/wheel-stand", 640f, 300f).At(0f, -322f);
        // One pass for each side: -1 mirrors the offsets to the left and picks the gold picture, 1
        // the right and the gems. The side also shifts the bobbing value to 2.3 or 2.9, so the
        // buntings do not move in step.
        foreach (float side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            root.Image("rewards/bunting", 560f, 190f).At(Anchor.Top, side * 276f, -360f).Bobbing(5f, 2.6f + 0.3f * side);
            root.Image(side < 0f ? "shop/gold-3" : "shop/gem-3", 220f).At(side * 420f, -378f);
        }

        root.Ribbon("Lucky Wheel", 720f).At(Anchor.Top, 0f, -215f).SpringingIn();
        WheelDisc disc = Disc(root.Group("Wheel spot").At(0f, WheelY).SpringingIn());
        KitButton free = root.Button("FREE SPIN", ButtonStyle.Yellow, 470f, 150f).At(Anchor.Bottom, -ButtonX, ButtonY);
        // Sits 84 units higher than the free spin button, and LuckyWheel shows it only while there
        // is a wait.
        Counter clock = root.Counter("icons/clock", 310f).Tinted(Theme.Ink).At(Anchor.Bottom, -ButtonX, ButtonY + 84f);
        return root.Add(new LuckyWheel
        {
            Disc = disc,
            BtnBack = root.BackButton(),
            BtnFreeSpin = free,
            BtnVideoSpin = root.VideoButton("SPIN", 470f, 150f).At(Anchor.Bottom, ButtonX, ButtonY),
            ObjClockFreeSpin = clock,
            TxtClockFreeSpin = clock.Amount,
        });
    }

    private static WheelDisc Disc(Element spot)
    {
        spot.Twinkles(new Vector2(560f, 560f), 10);
        Image wheel = spot.Image("wheel/disc", DiscSize);
        IEnumerable<int> slots = Enumerable.Range(0, DataLuckyWheel.Slots);
        spot.Image("wheel/hub", 190f);
        Image pointer = spot.Image("wheel/pointer", 140f, 175f).At(0f, DiscSize / 2f - 8f);
        // Moves the point about which SetAngle tilts the pointer away from the picture's middle.
        pointer.Pivot = new Vector2(0.5f, 0.66f);
        return spot.Add(new WheelDisc
        {
            Wheel = wheel,
            Pointer = pointer,
            Lamps = [.. slots.Select(slot => wheel.Image("fx/glow", 96f).InSlot(slot, LampRadius))],
            ListItemRewards = [.. slots.Select(slot => Prize(wheel.Group("Prize").InSlot(slot, PrizeRadius)))],
        });
    }

    /// <summary>
    /// Icon and number start empty; RewardLuckyWheel.Init fills them from the slot's data.
    /// </summary>
    private static RewardLuckyWheel Prize(Element root) => root.Add(new RewardLuckyWheel
    {
        IconReward = root.EmptyImage(164f).At(0f, 14f),
        TxtNumberCoin = root.Text("", 48f).At(0f, -58f),
    });

    private static T InSlot<T>(this T element, int slot, float radius) where T : Element
    {
        (float sin, float cos) = MathF.SinCos(float.DegreesToRadians(slot * WheelDisc.SlotDegrees));
        // Sine goes to x and cosine to y, so slot 0 is at the top and the others follow clockwise:
        // slot 2 is at 90 degrees, which puts its prize at (272, 0), on the right.
        return element.At(sin * radius, cos * radius);
    }
}
