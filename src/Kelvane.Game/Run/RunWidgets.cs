using Marvek.Kelvane.Game.Run.Hero;

namespace Marvek.Kelvane.Game.Run;

/// <summary>The pieces that several screens of the run share.</summary>
public static class RunWidgets
{
    public static Counter GoldTally(this Element parent, float width) => parent.Counter("icons/coin", width).Named("Gold");

    public static Counter KillTally(this Element parent, float width) => parent.Counter("enemies/sprout", width).Named("Kills");

    /// <summary>The quiet button that turns a video down.</summary>
    public static KitButton DeclineButton(this Element parent) => parent.Button("No thanks", ButtonStyle.Indigo, 380f, 112f);

    /// <summary>The hero on its shadow, starting a clip whenever it is shown.</summary>
    public static Element HeroFigure(this Element parent, float size, string clip)
    {
        HeroData data = Assets.Data<HeroData>();
        Element figure = parent.Group("Hero", size, size);
        figure.Image("ui/shadow", size * 0.7f, size * 0.2f).At(0f, -size * 0.41f).Fit = ImageFit.Stretch;
        RigView hero = figure.Character(data.Rig, size);
        hero.Animator.Attach(PlayerController.WeaponSocket, data.Weapon);
        figure.Add(new Cue(hero.Animator, clip));
        return figure;
    }

    private sealed class Cue(Animator animator, string clip) : Behaviour
    {
        protected override void OnActivated()
        {
            animator.Restart();
            animator.Play(clip);
        }
    }
}
