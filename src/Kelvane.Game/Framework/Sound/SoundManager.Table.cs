/*
 * Turns a sound value into a clip and an audio source, then starts or stops it. The overload that
 * takes any enum sorts by runtime type and hands a GameSound on to the typed overload, which tries
 * the footstep loop, then TrackOf for music, then EffectOf for one-shot effects. TrackOf answers
 * null for a value that is not music, while EffectOf throws for one it does not list. Looking up a
 * throttled effect is not a pure read: TryPass restarts the interval when it lets the sound
 * through. Stopping works by source, so StopSound must name the source that the play path uses.
 */
using System.ComponentModel;
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Run;

namespace Marvek.Kelvane.Game.Framework.Sound;

// What each sound value plays and stops.
public sealed partial class SoundManager
{
    /// <summary>Apart from the game's random source, so that what is heard never changes what happens.</summary>
    private readonly Random variety = new((int)App.Current.Clock.GetUtcNow().Ticks);

    /// <summary>
    /// Footsteps and music must be sorted out before EffectOf is asked, since it has no arm for
    /// them and would throw. A new GameSound needs an entry in one of the two tables, or playing it
    /// ends in an ArgumentOutOfRangeException.
    /// </summary>
    public void PlayFxSound(GameSound value)
    {
        if (value == GameSound.Footstep)
        {
            // Footsteps are a loop on a source of their own, so repeated requests go through a
            // guard instead of stacking one-shots.
            PlayFootStep();
        }
        else if (TrackOf(value) is { } track)
        {
            // Replaces whatever track is playing, because all music shares bgMusic, and fades the
            // new one in from silence.
            PlayBGM(track);
        }
        else if (EffectOf(value) is (var source, { } clip))
        {
            // Reached only with a clip. A drone, molotov or water sound that comes too soon has a
            // null clip, fails the pattern above and is dropped without an error.
            source.PlayOneShot(clip);
        }
    }

    /// <summary>Starts a chapter's theme when the value is <see cref="GameSound.Ingame"/>.</summary>
    public void PlayFxSound(GameSound value, int index)
    {
        // Other values are ignored, not rejected. The index selects from AudioBgs, whereas the
        // overload without an index picks a random Ingame track from AudiosLobby.
        if (value == GameSound.Ingame)
        {
            PlayBGM(index);
        }
    }

    /// <summary>
    /// Accepts values from several enums, so a caller can hold any of them in one variable. Null
    /// matches no case and throws through the default arm.
    /// </summary>
    public void PlayFxSound(Enum? value)
    {
        switch (value)
        {
            case GameSound sound:
                // The pattern variable has the type GameSound, so this binds to the typed overload
                // and does not call itself again.
                PlayFxSound(sound);
                break;
            case LevelResult.Win:
                PlayFxSound(soundData.AudioWin);
                break;
            case LevelResult.Lose:
                PlayFxSound(soundData.AudioLose);
                break;
            case LevelResult:
                // Win and Lose are taken by the cases above, so only other level results arrive
                // here.
                throw NoSuchSound(value);
            case TypeSoundIngame.NONE:
                // NONE is a valid request for silence. Its case must stay ahead of the general
                // one, which would turn it into a list index.
                break;
            case TypeSoundIngame pickUp:
                // The list has no entry for NONE, so the index is one less than the enum number: 1
                // plays entry 0 and 3 plays entry 2. The list order must follow the enum.
                PlayFxSound(soundData.ListAudioCollects[(int)pickUp - 1]);
                break;
            default:
                throw NotSupported(value);
        }
    }

    public void PlayExplodeSound(ExplodeSoundType explodeSoundType)
    {
        // A hit type without a sound gives null and stays silent, where the other lookups throw.
        // The names differ for KNIFE_HIT, which plays the KUNAI_HIT sound.
        GameSound? value = explodeSoundType switch
        {
            ExplodeSoundType.BULLET_HIT => GameSound.BULLET_HIT,
            ExplodeSoundType.KNIFE_HIT => GameSound.KUNAI_HIT,
            ExplodeSoundType.ROCKET_HIT => GameSound.ROCKET_EXPLODE,
            ExplodeSoundType.DRONE_HIT => GameSound.DRONE_EXPLODE,
            ExplodeSoundType.FORCE_HIT => GameSound.FORCEFIELD_HIT,
            ExplodeSoundType.MOLOTOV_HIT => GameSound.MOLOTOV_EXPLODE,
            _ => null,
        };
        if (value is { } sound)
        {
            PlayFxSound(sound);
        }
    }

    /// <summary>Stops the source that plays the value, and with it whatever else sounds there.</summary>
    public void StopSound(Enum? value)
    {
        switch (value)
        {
            case GameSound.BGM or GameSound.Lobby or GameSound.Ingame:
                // Fades the track out before stopping it, unlike the effects below, which are cut
                // at once.
                StopMusic();
                break;
            case GameSound.Footstep:
                StopFootStep();
                break;
            case GameSound.Spin or GameSound.ClockTick or GameSound.RewardClick or GameSound.OpenCrate:
            case GameSound.MultiCrateResult or LevelResult or TypeSoundIngame:
                // These values all play through fxSoundDefault. A value moved to another source in
                // EffectOf has to move here too.
                StopFxSound();
                break;
            case GameSound.SAWSLOOP:
                // The saw loop shares its source with the saw hits and the molotov explosion, so
                // those are cut as well.
                fxMolotov.Stop();
                break;
            default:
                // A GameSound without a stop rule is reported as out of range; null and foreign
                // enums are reported as unsupported.
                throw value is GameSound ? NoSuchSound(value) : NotSupported(value);
        }
    }

    private static ArgumentOutOfRangeException NoSuchSound(Enum value) => new(nameof(value), value, null);

    private static InvalidEnumArgumentException NotSupported(Enum? value) => new($"{value} is not supported");

    private AudioClip? TrackOf(GameSound value) => value switch
    {
        GameSound.BGM => soundData.AudiosLobby[0],
        GameSound.Lobby => Pick(soundData.AudiosLobby),
        GameSound.Ingame => Pick(soundData.AudiosLobby, first: 1),
        GameSound.Arena_Ingame => Pick(soundData.arrArenaBgm),
        _ => null,
    };

    /// <summary>The source and clip of an effect; a throttled one that comes too soon has no clip.</summary>
    private (AudioSource Source, AudioClip? Clip) EffectOf(GameSound value) => value switch
    {
        GameSound.ClockTick => (fxSoundDefault, soundData.AudioClockTick),
        GameSound.RewardClick => (fxSoundDefault, soundData.AudioRewardClick),
        GameSound.OpenCrate => (fxSoundDefault, soundData.openCrate),
        GameSound.MultiCrateResult => (fxSoundDefault, soundData.multiCrateResult),
        GameSound.Spin => (fxSoundDefault, soundData.AudioSpinWheel),
        GameSound.TopOne => (fxSoundDefault, soundData.arrRankSounds[0]),
        GameSound.TopTwo => (fxSoundDefault, soundData.arrRankSounds[1]),
        GameSound.TopThree => (fxSoundDefault, soundData.arrRankSounds[2]),
        GameSound.KUNAI_HIT => (fxSoundDefault, Pick(soundData.knifeHit)),
        GameSound.BULLET_HIT => (fxSoundDefault, Pick(soundData.bullet_hit)),
        GameSound.LIGHTNING => (fxSoundLightning, soundData.lightning),
        GameSound.DRONE_EXPLODE => (fxDrone, droneSoundTimer.TryPass() ? Pick(soundData.droneExplode) : null),
        GameSound.DRONE_LAUNCH => (fxDrone, soundData.droneLaunch),
        GameSound.EXP_COLLECT => (fxSoundDefault, soundData.expCollect),
        GameSound.FORCEFIELD_HIT => (fxForceField, soundData.forceHit),
        GameSound.ICE_BLAST => (fxSoundSnow, soundData.iceBlast),
        GameSound.MOLOTOV_EXPLODE => (fxMolotov, molotovSoundTimer.TryPass() ? soundData.molotovExplode : null),
        GameSound.ROCKET_LAUNCH => (fxRocketLaunch, soundData.rocketLaunch),
        GameSound.ROCKET_EXPLODE => (fxRocketLaunch, soundData.rocketExplode),
        GameSound.WATER_SPLASH => (fxSoundWater, waterSoundTimer.TryPass() ? soundData.waterSplash : null),
        GameSound.MAGNET_COLLECT => (fxSoundDefault, soundData.magnetCollect),
        GameSound.SAWSLOOP => (fxMolotov, soundData.sawsLoop),
        GameSound.SAW_HIT => (fxMolotov, Pick(soundData.sawsHit)),
        GameSound.SHOTGUN_LAUNCH => (fxSoundDefault, soundData.shotgunLaunch),
        GameSound.REVOLVER_LAUNCH => (fxSoundDefault, soundData.revolverLaunch),
        GameSound.SWORD_ATTACK => (fxSoundBulletHit, Pick(soundData.swordAttack)),
        GameSound.PLAYER_DAMAGE => (fxSoundDefault, Pick(soundData.playerDamage)),
        GameSound.COIN => (fxSoundDefault, soundData.coin),
        GameSound.WARNING => (fxSoundDefault, soundData.warning),
        GameSound.DIAMOND => (fxSoundDefault, soundData.diamond),
        GameSound.HEALTH => (fxSoundDefault, soundData.health),
        GameSound.UPGRADE_CLICK => (fxSoundDefault, soundData.upgradeClick),
        GameSound.THROW_KUNAI => (fxSoundBulletHit, soundData.throwKunai),
        GameSound.CHEST_DESTROYED => (fxSoundDefault, soundData.chestDestroyed),
        _ => throw NoSuchSound(value),
    };

    /// <summary>
    /// Next excludes its upper bound: with four clips and first set to 1, the index is 1, 2 or 3.
    /// The list must hold more than first clips, or the call throws.
    /// </summary>
    private AudioClip Pick(IReadOnlyList<AudioClip> clips, int first = 0) => clips[variety.Next(first, clips.Count)];
}
