using Marvek.Kelvane.Game.Framework.Shell;

namespace Marvek.Kelvane.Game.Framework.Startup;

/// <summary>Lays out the start-up screen: the logo, the hero facing the horde, and the loading bar.</summary>
public static class SplashLayout
{
    /// <summary>Fills the overlay and returns the part of the bar that grows.</summary>
    public static Image Build(Element overlay)
    {
        overlay.BrandedSky();
        overlay.Image("brand/logo", 900f, 420f).At(0f, 540f).SpringingIn();

        Image island = overlay.Image("chapters/meadow/island", 880f, 660f).At(0f, -230f).Bobbing(14f, 3.2f);
        island.Foe("enemies/flitter", 210f).At(270f, 370f);
        island.Foe("enemies/sprout", 270f).At(170f, 150f);
        island.Character(Assets.Rig("hero/hero"), 360f).At(-150f, 180f).Animator.Attach("weapon", Assets.Sprite("held/kunai"));

        ProgressBar bar = overlay.Bar(820f, 64f, Theme.Mint).At(Anchor.Bottom, 0f, 290f);
        bar.Value = 0f;
        bar.Caption.Text = "Loading...";
        overlay.Text("Drag anywhere to move. Your weapons do the rest.", 36f).Sized(980f, 60f).At(Anchor.Bottom, 0f, 200f);
        return bar.Filling;
    }

    private static RigView Foe(this Element parent, string rig, float size) =>
        parent.AddChild(new RigView(Assets.Rig(rig)) { FlipX = true }).Sized(size, size);
}
