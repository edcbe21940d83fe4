/*
 * Puts three emitters on a fighter and fires each with a set count when CombatController answers a
 * hit, a death or a buff. Blood and death smoke are offered through Tinted for the fighter's
 * colour, while the level-up effect stays white and takes the bush's alpha.
 */
using Marvek.Kelvane.Game.Arena.Bushes;
using Marvek.Kelvane.Game.Arena.Effects;

namespace Marvek.Kelvane.Game.Arena.Fighters;

/// <summary>What a fighter throws out when it is hit, gains something or dies.</summary>
public sealed class FighterEffects(SceneObject fighter, ItemAudioArena gainSound) : IBushVisual
{
    private const int SparksPerHit = 5, PuffsPerDeath = 12;

    private readonly ParticleEmitter fxBlood = fighter.Add(new ParticleEmitter(ArenaParticles.Sparks));
    private readonly ParticleEmitter fxDeath = fighter.Add(new ParticleEmitter(ArenaParticles.Smoke));
    private readonly ParticleEmitter fxLevelUp = fighter.Add(new ParticleEmitter(ArenaParticles.Growth));

    /// <summary>Those that are in the fighter's colour.</summary>
    public Renderer[] Tinted => [fxBlood, fxDeath];

    /// <summary>
    /// Blood and smoke are left out, so a hit shows even on a hidden fighter, as its damage number
    /// does.
    /// </summary>
    public void SetAlpha(float alpha) => fxLevelUp.Color = Color.White.WithAlpha(alpha);

    public void PlayBlood() => fxBlood.Emit(fighter.Position, SparksPerHit);

    public void PlayDeath() => fxDeath.Emit(fighter.Position, PuffsPerDeath);

    /// <summary>
    /// CombatController asks for sound only for the player, so rivals gain silently.
    /// </summary>
    public void ToggleFxLevelUpOn(bool withSound)
    {
        fxLevelUp.Emit(fighter.Position, 1);
        if (withSound)
        {
            gainSound.Play(fighter.Position);
        }
    }
}
