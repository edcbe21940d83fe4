namespace Marvek.Kelvane.Engine.Audio.Mixing;

/// <summary>Decides which requests get a voice, and which voices make room for them.</summary>
internal sealed class VoicePool
{
    public const int MostOneShots = 24;
    public const int MostOfOneClip = 4;

    /// <summary>A clip that began less than this many seconds ago is not started again: it would only be louder.</summary>
    private const float ShortestGap = 0.045f;

    /// <summary>Slots beyond the one-shots, for loops and for voices that are fading out.</summary>
    private const int SpareSlots = 24;

    public Voice[] Voices { get; } = [.. Enumerable.Range(0, MostOneShots + SpareSlots).Select(_ => new Voice())];

    public void Start(in PlayRequest request, float groupGain)
    {
        if (!request.IsCancelled && (!request.IsOneShot || MakeRoomFor(request.Clip)))
        {
            Array.Find(Voices, static voice => !voice.IsBusy)?.Start(request, groupGain);
        }
    }

    private bool MakeRoomFor(AudioClip clip)
    {
        (int oneShots, int copies) = (0, 0);
        Voice? oldestCopy = null;
        Voice? leastMissed = null;
        foreach (Voice voice in Voices)
        {
            if (!voice.IsLive || !voice.Request.IsOneShot)
            {
                continue;
            }

            oneShots++;
            leastMissed = leastMissed is null || voice.Worth < leastMissed.Worth ? voice : leastMissed;
            if (voice.Request.Clip == clip)
            {
                if (voice.Elapsed < ShortestGap)
                {
                    return false;
                }

                copies++;
                oldestCopy = oldestCopy is null || voice.Elapsed > oldestCopy.Elapsed ? voice : oldestCopy;
            }
        }

        Voice? victim = copies >= MostOfOneClip ? oldestCopy : oneShots >= MostOneShots ? leastMissed : null;
        if (victim is not null && victim.Worth > Voice.WorthOf(clip))
        {
            return false;
        }

        victim?.Steal();
        return true;
    }
}
