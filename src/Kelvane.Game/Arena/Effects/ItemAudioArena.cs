using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Game.Framework.Sound;

namespace Marvek.Kelvane.Game.Arena.Effects;

/// <summary>The clips of one kind of happening, which is heard only when it is in view.</summary>
public sealed class ItemAudioArena
{
    private const float HearingMargin = 3f;

    [AtLeast(1)]
    public required IReadOnlyList<AudioClip> Clips { get; init; }

    public float Volume { get; init; } = 1f;

    /// <summary>The shortest time between two plays, so that a melee does not become a roar.</summary>
    public float Gap { get; init; } = 0.08f;

    public void Play(Vector3 position)
    {
        Dictionary<ItemAudioArena, Channel> channels = App.Shared<Dictionary<ItemAudioArena, Channel>>();
        if (!channels.TryGetValue(this, out Channel? channel))
        {
            channels[this] = channel = new Channel(new AudioSource(App.Current.Audio) { Volume = Volume });
        }

        if (Time.Now >= channel.FreeAt && Camera.Main.View.Expanded(HearingMargin).Contains(position.AsVector2()))
        {
            channel.FreeAt = Time.Now + Gap;
            SoundManager.Instance.PlayFxArena(Clips.GetRandom(), channel.Source);
        }
    }

    private sealed record Channel(AudioSource Source)
    {
        public double FreeAt { get; set; }
    }
}
