/*
 * Sets one colour on a fighter's skin and on the particle renderers it was given, either the
 * caller's or the first of a shuffled palette.
 */
using Marvek.Kelvane.Game.Arena.Match;

namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>Dresses a fighter and its particles in one colour.</summary>
public sealed class ColorChanger(Animator skin, IReadOnlyList<Renderer> arrParticles)
{
    public void ChangeColor(Color color)
    {
        skin.Tint = color;
        foreach (Renderer particles in arrParticles)
        {
            particles.Color = color;
        }
    }

    public void RandomColor() => ChangeColor(Assets.Data<D_ArenaGameplay>().ShuffledPalette()[0]);
}
