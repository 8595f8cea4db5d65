/*
 * Plays a generated clip through the sound device and counts the samples that arrive in the output
 * file. The constructor starts the runtime, writes and loads the clip, and sets the SDL hints, all
 * before a test opens a device. Tests feed the device themselves through PlayToEnd, and dispose it
 * before Heard reads the file.
 */
using System.Runtime.InteropServices;
using static SDL.SDL3;

namespace DeepDrill.Tests;

/// <summary>Plays through the SDL driver that writes what it would have played to a file.</summary>
public sealed class SdlSoundDeviceTests : IDisposable
{
    private const int SampleRate = 44100;
    /// <summary>
    /// Three seconds in two channels: 3 * 44100 * 2 = 264,600 samples.
    /// </summary>
    private const int SampleCount = 3 * SampleRate * 2;
    /// <summary>
    /// Constant and not zero, so that Heard can tell the clip from silence and a change of volume
    /// shows in each sample.
    /// </summary>
    private const short Level = 8000;

    private readonly ScratchFolder folder = new();
    private readonly SoundClip clip;

    public SdlSoundDeviceTests()
    {
        Runtime.Start(new()
        {
            Time = TimeProvider.System,
            Random = new(1),
            DataFolder = folder.Root,
            ContentFolder = folder.Root,
            Log = _ => { },
        });
        WriteSteadyClip(folder["audio/hum.wav"]);
        clip = SoundClip.Load("hum");
        SDL_SetHint(SDL_HINT_AUDIO_DISK_OUTPUT_FILE, folder["output"]);
        SDL_SetHint(SDL_HINT_AUDIO_DISK_TIMESCALE, "0.1");
        UseDriver("disk");
    }

    public void Dispose()
    {
        Runtime.Shutdown();
        folder.Dispose();
    }

    [Fact]
    public void A_clip_longer_than_the_read_ahead_is_played_whole_at_its_volume()
    {
        using (var device = SdlSoundDevice.TryOpen()!)
            PlayToEnd(device, device.Play(clip, volume: 0.5f));

        var heard = Heard();
        Assert.Equal(SampleCount, heard.Length);
        // Half of 8000 is 4000; one step either way allows for rounding.
        Assert.All(heard.Distinct(), sample => Assert.InRange(sample, (Level / 2) - 1, (Level / 2) + 1));
    }

    [Fact]
    public void Clips_keep_their_place_in_sleep_and_a_paused_one_stays_paused_after_it()
    {
        using (var device = SdlSoundDevice.TryOpen()!)
        {
            device.SetAsleep(true);
            var (playing, paused) = (device.Play(clip, volume: 1), device.Play(clip, volume: 1));
            paused.IsPaused = true;
            // Gives a device that failed to sleep the time to play something.
            Thread.Sleep(50);

            device.SetAsleep(false);
            PlayToEnd(device, playing);
            Assert.False(paused.IsFinished);
        }

        // The full count at the clip's own level shows that one voice lost nothing to the sleep.
        // Had the paused voice sounded too, the mixed samples would miss this level or the count
        // would be too high.
        Assert.Equal(SampleCount, Heard().Count(sample => Math.Abs(sample - Level) <= 1));
    }

    [Fact]
    public void A_machine_without_sound_has_no_device()
    {
        UseDriver("none");
        Assert.Null(SdlSoundDevice.TryOpen());
    }

    /// <summary>
    /// The override priority makes the hint win over an environment variable that names another
    /// driver.
    /// </summary>
    private static void UseDriver(string name) =>
        SDL_SetHintWithPriority(SDL_HINT_AUDIO_DRIVER, name, SDL_HintPriority.SDL_HINT_OVERRIDE);

    /// <summary>
    /// The clip is longer than the read-ahead, so the device must be fed on each poll until the
    /// voice ends. A voice that doesn't end within a minute fails the test.
    /// </summary>
    private static void PlayToEnd(SdlSoundDevice device, ISoundVoice voice) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            device.Feed();
            return voice.IsFinished;
        },
        TimeSpan.FromMinutes(1)));

    private static void WriteSteadyClip(string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Fills in only the two tags, the channel count at 22, the sample rate at 24 and the data
        // size in bytes at 40; the rest of the header stays zero.
        var header = new byte[44];
        "RIFF"u8.CopyTo(header);
        "data"u8.CopyTo(header.AsSpan(36));
        header[22] = 2;
        BitConverter.TryWriteBytes(header.AsSpan(24), SampleRate);
        BitConverter.TryWriteBytes(header.AsSpan(40), SampleCount * sizeof(short));
        File.WriteAllBytes(path, [.. header, .. MemoryMarshal.AsBytes<short>([.. Enumerable.Repeat(Level, SampleCount)])]);
    }

    /// <summary>The samples that were played, without the silence around them.</summary>
    private short[] Heard() =>
        [.. MemoryMarshal.Cast<byte, short>(File.ReadAllBytes(folder["output"])).ToArray().Where(sample => sample != 0)];
}
