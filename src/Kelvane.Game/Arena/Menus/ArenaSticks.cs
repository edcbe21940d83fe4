using Marvek.Kelvane.Game.Arena.Fighters;

namespace Marvek.Kelvane.Game.Arena.Menus;

/// <summary>A winner who dances on the podium, under its name and points.</summary>
public sealed class ArenaStickWin(Animator animator, WorldLabel txtName, WorldLabel txtPoint) : Behaviour
{
    private const int Dances = 6;

    public void Init(CombatController winner)
    {
        animator.Restart();
        animator.SetTrigger("isWin");
        animator.SetFloat("danceFactor", Rng.Range(0, Dances));
        animator.Tint = winner.CompetitorInfo.Color;
        txtName.SetText(winner.CompetitorInfo.Name);
        txtName.Color = winner.TextColor;
        txtPoint.SetNumber(winner.Points);
    }
}

/// <summary>The player's fighter, knocked out or in tears.</summary>
public sealed class ArenaStickLose(Animator animator)
{
    private const int Moods = 4;

    public void Init(CombatController loser)
    {
        animator.Restart();
        animator.SetTrigger("isDead");
        animator.SetFloat("cryFactor", Rng.Range(0, Moods));
        animator.Tint = loser.CompetitorInfo.Color;
    }
}
