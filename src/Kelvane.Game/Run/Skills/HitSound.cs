using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Run.Skills;

/// <summary>The sound of a skill that hits many times a second, heard no more often than an interval.</summary>
internal sealed class HitSound(GameSound sound, float interval)
{
    private double nextAllowed;

    public void Play()
    {
        if (Time.Now >= nextAllowed)
        {
            nextAllowed = Time.Now + interval;
            SoundManager.Instance.PlayFxSound(sound);
        }
    }
}
