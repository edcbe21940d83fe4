/*
 * Creates the audio sources once, in the constructor, and keeps the state that decides whether an
 * effect is heard. Sources made by AddSwitchedSource follow SettingFxSound; the music, the fast
 * clock tick and the coffin source are created directly and do not. InitSetting applies the
 * player's stored switches to both groups. OnFrame feeds elapsed time to the throttles, which the
 * effect lookup consults before it hands out a drone, water or molotov clip.
 */
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Game.Framework.Sound;

/// <summary>The game's one audio object: it owns the sources and applies the sound and music switches.</summary>
[Singleton(ResourcePath, isDontDestroy: true)]
public sealed partial class SoundManager : Singleton<SoundManager>
{
    public const string ResourcePath = "SoundManager";

    private readonly SoundData soundData = Assets.Data<SoundData>();
    private readonly AudioMixer audioMixer = App.Current.Audio;
    /// <summary>
    /// The sources that SettingFxSound silences. The initializer runs before the constructor body,
    /// so the list exists when AddSwitchedSource first needs it.
    /// </summary>
    private readonly List<AudioSource> switchedSources = [];
    private readonly AudioSource fxSoundDefault;
    private readonly AudioSource fxSoundBulletHit;
    private readonly AudioSource fxSoundLightning;
    private readonly AudioSource fxSoundWater;
    private readonly AudioSource fxSoundSnow;
    private readonly AudioSource fxRocketLaunch;
    private readonly AudioSource fxMolotov;
    private readonly AudioSource fxDrone;
    private readonly AudioSource fxForceField;
    private readonly AudioSource fxSoundFootStep;
    private readonly AudioSource clockTickFast;
    /// <summary>
    /// Carries the dirge and the button click. It sits in the Master group because PlayCoffinTheme
    /// fades the music and effects volumes to silence just before this source starts.
    /// </summary>
    private readonly AudioSource coffinSource;
    /// <summary>
    /// Each throttle keeps its own time, so a burst of drone explosions does not hold back water or
    /// molotov sounds.
    /// </summary>
    private readonly SoundThrottle droneSoundTimer;
    private readonly SoundThrottle waterSoundTimer;
    private readonly SoundThrottle molotovSoundTimer;
    /// <summary>
    /// Remembered for PlayFxArena, whose source belongs to the caller and is not in the switched
    /// list.
    /// </summary>
    private bool isFxEnabled = true;
    /// <summary>
    /// True from the start of the footstep loop until StopFootStep or InitSetting clears it.
    /// </summary>
    private bool isPlayFootStep;

    public SoundManager()
    {
        bgMusic = new AudioSource(audioMixer, AudioGroup.Music) { Loop = true };
        fxSoundDefault = AddSwitchedSource();
        fxSoundBulletHit = AddSwitchedSource();
        fxSoundLightning = AddSwitchedSource();
        fxSoundWater = AddSwitchedSource();
        fxSoundSnow = AddSwitchedSource();
        fxRocketLaunch = AddSwitchedSource();
        fxMolotov = AddSwitchedSource();
        fxDrone = AddSwitchedSource();
        fxForceField = AddSwitchedSource();
        fxSoundFootStep = AddSwitchedSource();
        fxSoundFootStep.Clip = soundData.footStep;
        // The footsteps are started with Play rather than as a one-shot, so the clip and the loop
        // flag are set here once.
        fxSoundFootStep.Loop = true;
        clockTickFast = new AudioSource(audioMixer);
        coffinSource = new AudioSource(audioMixer, AudioGroup.Master) { Clip = soundData.coffinTheme, Loop = true };
        // A throttle starts at zero, so with a positive interval the first sound is also held back
        // until that much time has passed: at 0.25 seconds and frames of 0.125, it passes after
        // two frames.
        droneSoundTimer = new SoundThrottle(soundData.droneSoundTimerInput);
        waterSoundTimer = new SoundThrottle(soundData.waterSoundTimerInput);
        molotovSoundTimer = new SoundThrottle(soundData.molotovSoundTimerInput);
    }

    public static Template Template { get; } = new(ResourcePath, root => root.Add(new SoundManager()));

    /// <summary>
    /// A missing preference counts as on, and a stored number other than 1 counts as off.
    /// </summary>
    public bool IsOnVibration => Preferences.GetInt("OnVibration", 1) == 1;

    public void InitSetting()
    {
        SettingFxSound(PlayerDataManager.Instance.GetSoundSetting());
        SettingMusic(PlayerDataManager.Instance.GetMusicSetting());
        // Lets the next PlayFootStep start the loop again.
        isPlayFootStep = false;
    }

    public void SettingFxSound(bool isOn)
    {
        isFxEnabled = isOn;
        foreach (AudioSource source in switchedSources)
        {
            // Newly requested effects still reach their sources while the switch is off; they are
            // silenced here rather than refused.
            source.Volume = isOn ? 1f : 0f;
            source.Mute = !isOn;
        }
    }

    public void PlayFxSound(AudioClip clip) => fxSoundDefault.PlayOneShot(clip);

    public void PlayFxSound(AudioClip clip, AudioSource source) => source.PlayOneShot(clip);

    /// <summary>Plays on a source of the caller's own, which the effects switch does not reach.</summary>
    public void PlayFxArena(AudioClip clip, AudioSource source)
    {
        if (isFxEnabled)
        {
            source.PlayOneShot(clip);
        }
    }

    /// <summary>
    /// Reaches the default source only; rockets, drones, the force field and other effects with
    /// their own source play on.
    /// </summary>
    public void StopFxSound() => fxSoundDefault.Stop();

    public void PlayFootStep()
    {
        // Callers may ask repeatedly during a walk; without the guard, each call would start the
        // loop afresh.
        if (!isPlayFootStep)
        {
            isPlayFootStep = true;
            fxSoundFootStep.Play();
        }
    }

    public void StopFootStep()
    {
        fxSoundFootStep.Stop();
        isPlayFootStep = false;
    }

    /// <summary>
    /// One clip at a time: a new call replaces the last one. The effects switch does not apply to
    /// this source.
    /// </summary>
    public void PlayClockTick(AudioClip clip)
    {
        clockTickFast.Clip = clip;
        clockTickFast.Play();
    }

    /// <summary>The click of a button, which sounds even with effects off.</summary>
    public void PlaySoundButton() => coffinSource.PlayOneShot(soundData.AudioClickBtn);

    public void PlaySoundReward() => PlayFxSound(soundData.AudioReward);

    public void PlaySoundSpin() => PlayFxSound(soundData.AudioSpinWheel);

    public void PlaySoundRevive() => PlayFxSound(soundData.AudioRevive);

    public void PlaySoundOverTime() => PlayFxSound(soundData.AudioOverTime);

    public void PlaySoundStartOne() => PlayFxSound(soundData.AudioStartOne);

    public void PlaySoundStartTwo() => PlayFxSound(soundData.AudioStartTwo);

    /// <summary>Whichever scene asks for it first, the music must outlive that scene.</summary>
    protected override void OnAwake() => Owner.KeepAcrossScenes();

    /// <summary>
    /// The throttles have no clock of their own, so without these calls a sound with a positive
    /// interval would never pass.
    /// </summary>
    protected override void OnFrame()
    {
        droneSoundTimer.Advance(Time.Delta);
        waterSoundTimer.Advance(Time.Delta);
        molotovSoundTimer.Advance(Time.Delta);
    }

    private AudioSource AddSwitchedSource()
    {
        switchedSources.Add(new AudioSource(audioMixer));
        return switchedSources[^1];
    }
}
