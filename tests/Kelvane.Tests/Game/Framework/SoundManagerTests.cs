/*
 * Judges the sound manager by what arrives in the audio engine: how often a clip was started, how
 * loud a mixer channel is set and whether the output holds anything but silence. The constructor
 * runs a frame and applies the stored settings, so a test begins with a sound manager that is
 * ready to play. Most tests then alternate requests with Advance, because intervals, fades and
 * delays decide the outcome.
 */
using System.ComponentModel;
using Marvek.Kelvane.Engine.Audio;
using Marvek.Kelvane.Game.Combat;
using Marvek.Kelvane.Game.Framework.Sound;
using Marvek.Kelvane.Game.Run;
using Marvek.Kelvane.Tests.Engine.Audio;

namespace Marvek.Kelvane.Tests.Game.Framework;

/// <summary>What the sound manager plays, drops and stops, in an otherwise empty scene.</summary>
public sealed class SoundManagerTests : IDisposable
{
    private readonly GameDriver game = new(scenes: [new SceneDefinition("Empty", _ => { })]);

    public SoundManagerTests()
    {
        game.Step();
        Sound.InitSetting();
    }

    private static SoundManager Sound => SoundManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void EveryValuePlaysOneClipAndNoTwoEffectsShareOne()
    {
        game.Advance(1f);
        foreach (GameSound value in Enum.GetValues<GameSound>())
        {
            int before = Played("");
            Sound.PlayFxSound(value);
            Assert.Equal(before + 1, Played(""));
        }

        // No effect clip was started twice, so no two values share one. Music is left out, and a
        // clip that no value plays is allowed.
        Assert.All(GameDriver.Content.Clips.Where(clip => !clip.IsMusic), clip => Assert.InRange(Played(clip), 0, 1));
    }

    [Theory]
    [InlineData(ExplodeSoundType.DRONE_HIT, "drone-explode", 0.1f)]
    [InlineData(ExplodeSoundType.MOLOTOV_HIT, "molotov-explode", 0.5f)]
    public void RapidBlastsAreDroppedUntilTheirIntervalOfGameTimeHasPassed(ExplodeSoundType blast, string clip, float interval)
    {
        (float Wait, float Scale, int Heard)[] requests = [(0f, 1f, 0), (1.2f, 1f, 1), (0.5f, 1f, 1), (3f, 0f, 1), (0.7f, 1f, 2)];
        // With an interval of 0.1 the first request is dropped and the one at 0.12 seconds is
        // heard. The next comes 0.05 later and is dropped. Then 0.3 seconds pass at scale 0 and
        // count for nothing, and 0.07 more make 0.05 + 0.07 = 0.12 seconds of game time, so the
        // last is heard.
        foreach ((float wait, float scale, int heard) in requests)
        {
            Time.Scale = scale;
            game.Advance(wait * interval);
            Sound.PlayExplodeSound(blast);
            Assert.Equal(heard, Played(clip));
        }
    }

    [Fact]
    public void TheRunNeverTakesTheFirstLobbyTrackAndChoosingLeavesTheGamesLuckAlone()
    {
        for (int i = 0; i < 50; i++)
        {
            Sound.PlayFxSound(GameSound.Ingame);
        }

        Assert.Equal((0, 50), (Played("lobby-hearth"), Played("lobby")));
        // Compares the game's generator with a fresh one of seed 1. Had choosing a track drawn
        // from it, its next number would come from further along the sequence.
        Assert.Equal(new Random(1).Next(), game.App.Random.Next());
    }

    [Fact]
    public void MusicFadesOutAndStopsUnlessANewTrackComesFirst()
    {
        Sound.PlayFxSound(GameSound.BGM);
        Sound.StopSound(GameSound.BGM);
        game.Advance(0.5f);
        // Starts half a second into the fade-out; still being heard 2 seconds later shows that the
        // pending stop did not hit the new track.
        Sound.PlayFxSound(GameSound.Ingame, 1);
        game.Advance(2f);
        Assert.True(IsHeard());
        Assert.Equal(1, Played("chapter-desert"));

        Sound.StopSound(GameSound.Ingame);
        game.Advance(0.3f);
        Assert.True(IsHeard());
        game.Advance(0.8f);
        // Switching music on must not bring the track back, which tells a stopped track from one
        // that is merely turned down.
        Sound.SettingMusic(true);
        Assert.False(IsHeard());
    }

    [Fact]
    public void MusicSwitchedOnDuringItsFadeInIsHeard()
    {
        Sound.SettingMusic(false);
        Sound.PlayFxSound(GameSound.BGM);
        game.Advance(0.5f);
        Assert.False(IsHeard());
        // The track was started while music was off, and becomes audible without a second request.
        Sound.SettingMusic(true);
        game.Advance(1f);
        Assert.True(IsHeard());
    }

    [Fact]
    public void WithEffectsStoredAsOffOnlyTheButtonClicks()
    {
        PlayerDataManager.Instance.SetSoundSetting(false);
        Sound.InitSetting();
        Sound.PlayFxSound(LevelResult.Win);
        Sound.PlayFxSound(GameSound.LIGHTNING);
        Sound.PlayFxArena(Assets.Clip("arena-sword-1"), new AudioSource(game.App.Audio));
        Sound.PlaySoundButton();
        // The result, lightning and arena sounds are all dropped, so the one start counted is the
        // button's click.
        Assert.Equal((1, 1), (Played(""), Played("click")));
    }

    [Fact]
    public void TheCoffinThemeStartsOnceAllElseHasDiedAwayAndCanBeCalledOff()
    {
        Sound.PlayCoffinTheme(true, 3f);
        game.Advance(2f);
        // Called off 2 seconds into a delay of 3. At 4 seconds the theme has not started and the
        // music volume is at 0.
        Sound.PlayCoffinTheme(false);
        game.Advance(2f);
        Assert.Equal((0, 0f), (Played("coffin"), game.App.Audio.GetVolume("BGMVol")));

        Sound.PlayCoffinTheme(true, 3f);
        game.Advance(3.1f);
        Assert.Equal((1, -80f), (Played("coffin"), game.App.Audio.GetVolume("FXVol")));
        Assert.True(IsHeard());
    }

    [Fact]
    public void ValuesOutsideTheTablesAreRefused()
    {
        // A value without a sound, or one that cannot be stopped, gives
        // ArgumentOutOfRangeException. An enum type that is not supported at all gives
        // InvalidEnumArgumentException with the value's name in the message.
        Assert.Throws<ArgumentOutOfRangeException>(() => Sound.PlayFxSound((GameSound)39));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sound.PlayFxSound(LevelResult.NotDecided));
        Assert.Throws<ArgumentOutOfRangeException>(() => Sound.StopSound(GameSound.COIN));
        Exception refusal = Assert.Throws<InvalidEnumArgumentException>(() => Sound.PlayFxSound(DayOfWeek.Friday));
        Assert.Equal("Friday is not supported", refusal.Message);
    }

    private int Played(AudioClip clip) => game.App.Audio.TimesPlayed(clip.Name);

    /// <summary>
    /// Adds up the starts of the clips whose names begin with the prefix, so "lobby" takes in
    /// "lobby-hearth" as well.
    /// </summary>
    private int Played(string prefix) =>
        GameDriver.Content.Clips.Where(clip => clip.Name.StartsWith(prefix, StringComparison.Ordinal)).Sum(Played);

    /// <summary>
    /// Reads 0.2 seconds of mixed output and looks for a sample other than 0. Volume and muting
    /// therefore count here, whereas Played counts starts, audible or not.
    /// </summary>
    private bool IsHeard() => MixerTests.Read(game.App.Audio.OpenOutput([]), 0.2f).Any(sample => sample != 0f);
}
