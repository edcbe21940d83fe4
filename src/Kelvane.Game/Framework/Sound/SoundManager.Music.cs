using Marvek.Kelvane.Engine.Audio;

namespace Marvek.Kelvane.Game.Framework.Sound;

// The music: one track at a time, faded in and out.
public sealed partial class SoundManager
{
    private const float FadeSeconds = 1f;

    private readonly AudioSource bgMusic;
    private float bgVol = 1f;
    private Tween? musicFade;
    private Tween? coffinFade;

    public void SettingMusic(bool isOn)
    {
        bgVol = isOn ? 1f : 0f;
        bgMusic.Volume = bgVol;
        bgMusic.Mute = !isOn;
    }

    /// <summary>Starts a chapter's theme.</summary>
    public void PlayBGM(int index) => PlayBGM(soundData.AudioBgs[index]);

    /// <summary>Lets all else die away over the delay and then plays the dirge, or ends it.</summary>
    public void PlayCoffinTheme(bool isPlaying, float delay = 0f)
    {
        coffinFade?.Stop();
        if (isPlaying)
        {
            float third = delay / 3f;
            float level = audioMixer.GetVolume(AudioMixer.EffectsVolume);
            coffinFade = Owner.Tween(level, Decibels.Silence, 2f * third, SetMixVolume)
                .After(third).Eased(Ease.InSine).Then(coffinSource.Play);
        }
        else
        {
            SetMixVolume(0f);
            coffinSource.Stop();
        }
    }

    private void SetMixVolume(float decibels)
    {
        audioMixer.SetVolume(AudioMixer.MusicVolume, decibels);
        audioMixer.SetVolume(AudioMixer.EffectsVolume, decibels);
    }

    private void PlayBGM(AudioClip clip)
    {
        bgMusic.Clip = clip;
        bgMusic.Volume = 0f;
        musicFade?.Stop();

        // The switch is read at every step, or music turned on during the fade would stay silent.
        musicFade = Owner.Tween(FadeSeconds, progress => bgMusic.Volume = progress * bgVol).Unscaled();
        bgMusic.Play();
    }

    private void StopMusic()
    {
        musicFade?.Stop();
        musicFade = Owner.Tween(bgMusic.Volume, 0f, FadeSeconds, volume => bgMusic.Volume = volume).Unscaled().Then(bgMusic.Stop);
    }
}
