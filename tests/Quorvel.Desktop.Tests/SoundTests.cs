using System.Runtime.InteropServices;
using Nimbrasoft.Quorvel.Desktop.Audio;
using NVorbis;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Tests;

/// <summary>The real mixer, with SDL writing to a file what it would send to the speakers.</summary>
public sealed class SoundTests : IDisposable
{
    private static readonly Sound Effect = new("audio/CoinFallEffect.ogg", "");

    private readonly string _recording = Path.GetTempFileName();
    private readonly StringWriter _log = new();

    public void Dispose() => File.Delete(_recording);

    [Fact]
    public void EverySoundIsAsLongAsItSays()
    {
        foreach (var path in Directory.GetFiles(PackagedAssets.PathOf("audio"), "*.ogg"))
        {
            using var reader = new VorbisReader(path);
            Assert.Equal(reader.TotalTime.TotalSeconds, new Sound(path, "").Length, 0.0001);
        }

        var decoded = DecodedSource.Decode(Effect.Path);
        Assert.Equal(Effect.Length, (float)decoded.Samples.Length / decoded.Channels / decoded.SampleRate, 0.0001f);
    }

    [Fact]
    public void ALoopRepeatsSampleForSampleAtItsVolume()
    {
        var source = DecodedSource.Decode(Effect.Path).Samples;
        using (var mixer = Start("disk"))
        {
            mixer.Play(Effect, volume: 0.5f, loop: true);
            Assert.True(SpinWait.SpinUntil(() => Heard().Count(sample => sample != 0) > 3 * source.Length, TimeSpan.FromMinutes(1)));
        }

        var heard = Heard();
        var peak = heard.LastIndexOf(heard.Max()) - source.IndexOf(source.Max());
        Assert.Equal(source.Select(sample => sample / 2), heard[(peak - source.Length)..peak], (a, b) => Math.Abs(a - b) < 0.001f);
    }

    [Fact]
    public void AFileThatCannotBePlayedIsToldOnceByItsPlaceInTheInstallAndCostsOnlyItsOwnSound()
    {
        var assets = Directory.CreateTempSubdirectory("quorvel-assets-");
        try
        {
            var audio = assets.CreateSubdirectory("audio").FullName;
            File.Copy(Effect.Path, Path.Combine(audio, "CoinFallEffect.ogg"));
            // One small enough to be decoded beforehand, one that is opened as it plays.
            File.WriteAllBytes(Path.Combine(audio, "ShortEffect.ogg"), Garbage(5_000));
            File.WriteAllBytes(Path.Combine(audio, "LongSong.ogg"), Garbage(50_000));
            var source = DecodedSource.Decode(Effect.Path).Samples;
            using (var mixer = Start("disk", assets.FullName))
            {
                foreach (var name in new[] { "ShortEffect", "LongSong", "None", "ShortEffect", "LongSong", "None" })
                {
                    mixer.Play(new Sound($"audio/{name}.ogg", ""), volume: 1, loop: name == "LongSong");
                }

                mixer.Play(Effect, volume: 1, loop: true);
                Assert.True(SpinWait.SpinUntil(() => Heard().Count(sample => sample != 0) > source.Length, TimeSpan.FromMinutes(1)));
            }

            var lines = _log.ToString().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
            Assert.Equal(
                [
                    "[Sound] The sound assets/audio/LongSong.ogg is unreadable. The game plays on without it.",
                    "[Sound] The sound assets/audio/None.ogg is missing. The game plays on without it.",
                    "[Sound] The sound assets/audio/ShortEffect.ogg is unreadable. The game plays on without it.",
                ],
                lines.Order(StringComparer.Ordinal));
        }
        finally
        {
            assets.Delete(recursive: true);
        }
    }

    [Fact]
    public void WithoutADeviceTheGameIsSilent()
    {
        using var mixer = Start("no such driver");

        var voice = mixer.Play(Effect, volume: 1, loop: true);
        voice.Volume = 0.5f;
        mixer.SetPaused(true);
        voice.Stop();

        Assert.False(mixer.HasDevice);
        Assert.Contains("no sound device", _log.ToString());
    }

    private static byte[] Garbage(int length) => [.. Enumerable.Range(0, length).Select(index => (byte)(index * 7))];

    private Mixer Start(string driver, string? assets = null)
    {
        (string Name, string Value)[] hints =
        [
            ("SDL_AUDIO_DRIVER", driver), ("SDL_AUDIO_DISK_OUTPUT_FILE", _recording), ("SDL_AUDIO_FORMAT", "S16"), ("SDL_AUDIO_FREQUENCY", "44100"),
        ];
        Array.ForEach(hints, hint => SDL_SetHintWithPriority(hint.Name, hint.Value, SDL.SDL_HintPriority.SDL_HINT_OVERRIDE));
        return new Mixer(_log, assets ?? PackagedAssets.Installed);
    }

    private float[] Heard()
    {
        using var file = File.Open(_recording, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var samples = MemoryMarshal.Cast<byte, short>(new BinaryReader(file).ReadBytes((int)file.Length).AsSpan()).ToArray();
        return [.. samples.Select(sample => sample / 32768f)];
    }
}
