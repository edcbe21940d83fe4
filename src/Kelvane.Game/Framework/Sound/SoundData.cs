/*
 * Holds the clips and timings read from the sound data, and plays nothing itself. Every member is
 * required, so a new one also needs an entry in the data. Members are set only at creation, which
 * lets all users share one instance without changing it for each other. Single clips stand for
 * sounds with one recording, and lists for those with several or with an order.
 */
using Marvek.Kelvane.Engine.Audio;

namespace Marvek.Kelvane.Game.Framework.Sound;

/// <summary>Which clip plays for what, and the seconds that the rapid ones keep between them.</summary>
[DataFile("framework/sound.json")]
public sealed class SoundData
{
    public required AudioClip lightning { get; init; }
    public required AudioClip droneLaunch { get; init; }
    public required AudioClip expCollect { get; init; }
    public required AudioClip forceHit { get; init; }
    public required AudioClip iceBlast { get; init; }
    public required AudioClip molotovExplode { get; init; }
    public required AudioClip rocketLaunch { get; init; }
    public required AudioClip rocketExplode { get; init; }
    public required AudioClip waterSplash { get; init; }
    public required AudioClip magnetCollect { get; init; }
    public required AudioClip sawsLoop { get; init; }
    public required AudioClip shotgunLaunch { get; init; }
    public required AudioClip revolverLaunch { get; init; }
    public required AudioClip warning { get; init; }
    public required AudioClip coin { get; init; }
    public required AudioClip diamond { get; init; }
    public required AudioClip health { get; init; }
    public required AudioClip upgradeClick { get; init; }
    public required AudioClip throwKunai { get; init; }
    public required AudioClip chestDestroyed { get; init; }
    public required AudioClip openCrate { get; init; }
    public required AudioClip multiCrateResult { get; init; }
    public required AudioClip AudioClickBtn { get; init; }
    public required AudioClip AudioRevive { get; init; }
    public required AudioClip AudioReward { get; init; }
    public required AudioClip AudioSpinWheel { get; init; }
    public required AudioClip AudioStartOne { get; init; }
    public required AudioClip AudioStartTwo { get; init; }
    public required AudioClip AudioWin { get; init; }
    public required AudioClip AudioLose { get; init; }
    public required AudioClip AudioClockTick { get; init; }
    public required AudioClip AudioRewardClick { get; init; }
    public required AudioClip AudioOverTime { get; init; }
    public required AudioClip footStep { get; init; }
    public required AudioClip coffinTheme { get; init; }

    /// <summary>
    /// The least length is what code may index without checking: here 0 to 2, while further entries
    /// are allowed but not promised.
    /// </summary>
    [AtLeast(3)] public required IReadOnlyList<AudioClip> arrRankSounds { get; init; }
    [AtLeast(1)] public required IReadOnlyList<AudioClip> arrArenaBgm { get; init; }
    /// <summary>
    /// A least length of one rules out an empty list, so picking an entry, by chance or the first,
    /// has something to return.
    /// </summary>
    [AtLeast(1)] public required IReadOnlyList<AudioClip> droneExplode { get; init; }
    [AtLeast(1)] public required IReadOnlyList<AudioClip> sawsHit { get; init; }
    [AtLeast(1)] public required IReadOnlyList<AudioClip> knifeHit { get; init; }
    [AtLeast(1)] public required IReadOnlyList<AudioClip> bullet_hit { get; init; }
    [AtLeast(1)] public required IReadOnlyList<AudioClip> swordAttack { get; init; }
    [AtLeast(1)] public required IReadOnlyList<AudioClip> playerDamage { get; init; }
    /// <summary>
    /// Two entries are the least here, so both index 0 and index 1 can be relied on.
    /// </summary>
    [AtLeast(2)] public required IReadOnlyList<AudioClip> AudiosLobby { get; init; }
    [AtLeast(1)] public required IReadOnlyList<AudioClip> AudioBgs { get; init; }
    [AtLeast(2)] public required IReadOnlyList<AudioClip> ListAudioCollects { get; init; }

    /// <summary>
    /// These are fixed settings and not running timers; whoever plays the sounds has to keep the
    /// time since the last one. A gap of 0.2, for example, would let through at most about five a
    /// second.
    /// </summary>
    public required float droneSoundTimerInput { get; init; }
    public required float waterSoundTimerInput { get; init; }
    public required float molotovSoundTimerInput { get; init; }
}
