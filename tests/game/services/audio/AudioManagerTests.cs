/*
 * Drives a launched game and checks which clips it plays, how loud and how close together. The
 * constructor runs the game for half a second before it subscribes, so sounds from the start never
 * reach the list. After that, each reported sound is added to the list with its volume. Tests
 * compare the whole list or go through SoundOf, which isolates what one action set off.
 */
namespace DeepDrill.Tests;

public sealed class AudioManagerTests : IDisposable
{
    private readonly GameHarness game = Fixture.Launch();
    private readonly List<(string Clip, float Volume)> played = [];

    public AudioManagerTests()
    {
        game.Run(0.5);
        game.Sound.Played += (clip, volume) => played.Add((clip.Name, volume));
    }

    private static AudioManager Audio => AudioManager.Instance;

    public void Dispose() => game.Dispose();

    [Fact]
    public void Each_event_has_its_sound_also_after_a_prestige()
    {
        // The prestige comes first, and the wallet and plugins are fetched only when the game is
        // ready again, so every check below runs on the state that follows it.
        game.BeginPrestige();
        game.RunUntilReady();
        var (wallet, plugins) = (GameData.transactionManager, GameData.minePlugins);
        wallet.AddPremiumCurrency(100_000, "test");

        Assert.Equal("button_sell", SoundOf(() => game.GiveMoney(1_000_000)));
        // The order matters: the same selection gives effect_mine the first time and button_select
        // the second.
        Assert.Equal("effect_mine", SoundOf(() => ItemSelection.Instance.Select(MineObject(0).Owner)));
        Assert.Equal("button_select", SoundOf(() => ItemSelection.Instance.Select(MineObject(0).Owner)));
        Assert.Equal("", SoundOf(() => ItemSelection.Instance.Select(game.Find("World/Depot"))));
        Assert.Equal("effect_unlock", SoundOf(() => wallet.Purchase(GameData.refinedSlotCosts)));
        Assert.Equal("effect_unlock", SoundOf(() => wallet.Purchase(GameData.craftedSlotCosts)));
        Assert.Equal("effect_unlock", SoundOf(() => plugins.Purchase(plugins.Data[0], out _)));
        // Created outside SoundOf's action, so a sound of its creation could not be taken for that
        // of the merge.
        var spare = plugins.CreatePlugin(plugins.Data[0]);
        Assert.Equal("effect_merge", SoundOf(() => plugins.UpgradePlugin(plugins.Plugins[0], spare)));
        Assert.Equal("effect_level_up", SoundOf(() => GameData.playerLevel.SetLevel(1)));

        game.BuyMines(2);
        Assert.Equal("effect_unlock", SoundOf(() => wallet.Purchase(Fixture.Recipe("copper_bar"))));
    }

    [Fact]
    public void A_sound_within_four_frames_of_another_is_dropped()
    {
        // Index 99 plays nothing and starts no gap either, since the next call is heard in the
        // same frame. That one plays at 0.5 of the effects volume of 0.8, hence 0.4. Effect 0
        // comes four frames later and is dropped, effect 1 one frame after that and is heard at
        // the full 0.8.
        Audio.PlayButtonSound(99);
        Audio.PlayButtonSound(0, overrideVolume: true, 0.5f);
        game.Step(4);
        Audio.PlayEffectSound(0);
        game.Step();
        Audio.PlayEffectSound(1);

        Assert.Equal([("button_click", 0.4f), ("effect_merge", 0.8f)], played);
    }

    [Fact]
    public void The_switch_and_the_volumes_outlast_a_restart()
    {
        Assert.Equal((0.5f, 0.8f), (Preferences.GetFloat("musicVolume"), Preferences.GetFloat("sfxVolume")));
        (Audio.MusicVolume, Audio.SFXVolume, Audio.UserAllowAudio) = (0.2f, 0.3f, false);
        Assert.False(Audio.musicAudioSource.IsPlaying);

        game.Relaunch();
        game.BuyMines(1);
        game.Run(11);
        Assert.Equal((0.2f, 0.3f, false), (Audio.MusicVolume, Audio.SFXVolume, Audio.UserAllowAudio));
        // The switch is off and yet this sound is heard at the effects volume, so the switch holds
        // back the music but not this clip.
        Assert.Equal([("button_preview", 0.3f)], played);

        Audio.UserAllowAudio = true;
        game.Step();
        // The second entry is the music, which starts within a frame of the switch and at the
        // stored music volume.
        Assert.Equal(0.2f, played[1].Volume);
    }

    [Fact]
    public void An_ad_silences_the_game_and_the_same_track_goes_on_after_it()
    {
        game.RunUntil(() => AdManager.IsReady);
        AdManager.ShowAd(AdManager.AdRewardRequest);
        game.Run(1);
        Audio.PlayButtonSound(0);
        Assert.False(Audio.musicAudioSource.IsPlaying);

        game.Services.Ads.Close();
        game.Run(1);
        Assert.True(Audio.musicAudioSource.IsPlaying);
        // The list proves two things: the button sound was dropped during the ad, and the music
        // resumed without being reported as a newly started track.
        Assert.Empty(played);
    }

    [Fact]
    public void The_music_goes_through_every_track_and_never_repeats_one_at_once()
    {
        for (var i = 0; i < 20; i++)
            game.FastForward(600);

        var tracks = played.Select(sound => sound.Clip).ToList();
        Assert.Equal(["music_1", "music_2", "music_3"], tracks.Distinct().Order());
        // Each clip is paired with its successor, so music_1, music_3, music_3 would fail on the
        // second pair.
        Assert.All(tracks.Zip(tracks.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
    }

    [Fact]
    public void The_collect_sound_is_heard_at_the_starting_zoom_is_spaced_and_fades_with_distance()
    {
        // The notches add up, so the passes run at the starting zoom, at +2 and at -2. In each,
        // the second call comes 0.15 seconds after the first and is dropped, while the 0.1 seconds
        // that follow let the next pass be heard. The last pass is too far out to be heard, so six
        // calls give two sounds.
        foreach (var notches in new[] { 0, 2, -4 })
        {
            game.Wheel(new(300, 300), notches);
            Audio.PlayResourceCollectSound();
            game.Run(0.15);
            Audio.PlayResourceCollectSound();
            game.Run(0.1);
        }

        Assert.Equal([("collect", 0.32), ("collect", 0.64)], played.Select(sound => (sound.Clip, Math.Round(sound.Volume, 2))));
    }

    /// <summary>
    /// Five frames take the action clear of the four-frame gap after an earlier sound. Clips are
    /// joined, so a second sound from the same action fails the comparison too.
    /// </summary>
    private string SoundOf(Action action)
    {
        game.Step(5);
        played.Clear();
        action();
        return string.Join(' ', played.Select(sound => sound.Clip));
    }
}
