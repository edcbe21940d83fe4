/*
 * Builds the elements under the hero and hands them to one UiStatBar. The health bar, the cooldown
 * bar and both rows of rounds hang from a WorldPin, which draws them at the hero's point in the
 * world, while the red vignette stretches over the root and so stays with the screen.
 */
namespace Marvek.Kelvane.Game.Run.Hud;

/// <summary>Lays out the bars under the hero.</summary>
public static class StatBarLayout
{
    private const float Width = 122f, PipPitch = 19f;
    private const int Pips = 5;

    public static UiStatBar Build(Element parent)
    {
        Element root = parent.Group("Stat bar").Stretch();
        Image danger = root.Image("hud/vignette", 0f).Stretch(-60f, -100f, -60f, -100f).Tinted(Theme.Red).Pulsing(0.04f, 0.8f);
        danger.Fit = ImageFit.Stretch;

        WorldPin pin = root.AddChild(new WorldPin());
        // Both rows start hidden until ToggleAmmo or ToggleHighNoon shows them; DisplayAmmo sets
        // their rounds in pairs either way.
        Element ammo = pin.Group("Rounds").At(0f, -56f).Hidden(), highNoon = pin.Group("Second rounds").At(0f, -84f).Hidden();
        return root.Add(new UiStatBar
        {
            Pin = pin,
            Danger = danger,
            AttackCooldown = pin.Bar(Width - 16f, 15f, Theme.Amber).At(0f, -29f),
            Health = root.Add(new Gauge(pin.Bar(Width, 24f, Theme.Green).At(0f, -12f), hasTrace: true)),
            RevolverAmmo = ammo,
            HighNoonAmmo = highNoon,
            ArrAmmoDisplay = [.. Enumerable.Range(0, Pips).Select(i =>
                new RevolverAmmoDisplay(Pip(ammo, i, Theme.Yellow), Pip(highNoon, i, Theme.Orange)))],
        });
    }

    private static Image Pip(Element row, int index, Color color) =>
        row.Image("hud/round", 18f, 28f).Tinted(color).InRow(index, Pips, PipPitch);
}
