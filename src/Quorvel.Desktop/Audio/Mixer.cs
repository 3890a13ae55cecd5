using System.Collections.Concurrent;
using SDL;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Audio;

/// <summary>
/// Plays sounds through SDL, which mixes them. All decoding is done on a thread of its own, so a slow frame
/// does not interrupt a song, nor a song a frame. Without a sound device it stays silent. A file that cannot be played
/// is told of once, by its place in the install, and not opened again.
/// </summary>
public sealed unsafe class Mixer : IAudioOutput, IDisposable
{
    // Files this small are the clicks and rustles that answer the player's hand. They are decoded beforehand.
    private const int ShortFileBytes = 20_000;
    private const int FeedIntervalMilliseconds = 100;

    private readonly TextWriter _log;
    private readonly string _assets;
    private readonly SDL_AudioDeviceID _device;
    private readonly Thread? _thread;
    private readonly AutoResetEvent _wake = new(false);
    private readonly ConcurrentQueue<Voice> _arrivals = new();
    private readonly List<Voice> _voices = [];
    private readonly Dictionary<string, DecodedSource> _decoded = [];
    private readonly HashSet<string> _unplayable = [];
    private readonly float[] _chunk = new float[8192];
    private volatile bool _isPaused;
    private volatile bool _isDisposed;
    private bool _hasNoFolder;

    /// <param name="assets">The folder of the packaged files, in which each sound is found by its address.</param>
    public Mixer(TextWriter log, string assets)
    {
        (_log, _assets) = (log, assets);
        _device = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO) ? SDL_OpenAudioDevice(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, null) : 0;
        if (HasDevice)
        {
            _thread = new Thread(Run) { Name = "Mixer", IsBackground = true };
            _thread.Start();
        }
        else
        {
            log.WriteLine($"[Sound] There is no sound device; the game is silent. {SDL_GetError()}");
        }
    }

    public bool HasDevice => _device != 0;

    public IVoice Play(Sound sound, float volume, bool loop)
    {
        var voice = new Voice(sound.Address, Path.GetFullPath(Path.Combine(_assets, sound.Address)), volume, loop, Wake);
        if (HasDevice)
        {
            _arrivals.Enqueue(voice);
            Wake();
        }

        return voice;
    }

    public void SetPaused(bool isPaused)
    {
        _ = isPaused ? SDL_PauseAudioDevice(_device) : SDL_ResumeAudioDevice(_device);
        _isPaused = isPaused;
        Wake();
    }

    public void Dispose()
    {
        _isDisposed = true;
        Wake();
        _thread?.Join();
        _voices.ForEach(voice => voice.Dispose());
        SDL_CloseAudioDevice(_device);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }

    private void Wake() => _wake.Set();

    private void Run()
    {
        const string Folder = "audio";
        var shortFiles = new Queue<FileInfo>();
        try
        {
            var files = new DirectoryInfo(Path.Combine(_assets, Folder)).EnumerateFiles("*.ogg");
            shortFiles = new(files.Where(file => file.Length <= ShortFileBytes));
        }
        catch (Exception failure)
        {
            _hasNoFolder = true;
            Tell("The sound folder", Folder, failure, "The game is silent.");
        }

        while (!_isDisposed)
        {
            while (_arrivals.TryDequeue(out var voice))
            {
                Admit(voice);
            }

            if (FeedVoices())
            {
                continue;
            }

            if (shortFiles.TryDequeue(out var file))
            {
                // A voice may have found the file unplayable before its turn came.
                var address = $"{Folder}/{file.Name}";
                if (!_unplayable.Contains(address))
                {
                    Guard(address, () => _decoded[file.FullName] = DecodedSource.Decode(file.FullName));
                }
            }
            else
            {
                _wake.WaitOne(_isPaused || _voices.Count == 0 ? Timeout.Infinite : FeedIntervalMilliseconds);
            }
        }
    }

    private void Admit(Voice voice)
    {
        var isPlayable = !_hasNoFolder && !_unplayable.Contains(voice.Address);
        if (!isPlayable || !Guard(voice.Address, () => voice.Start(_device, Open(voice.Path))))
        {
            voice.Stop();
        }

        _voices.Insert(0, voice);
    }

    private ISampleSource Open(string path) => _decoded.TryGetValue(path, out var decoded) ? decoded with { } : new VorbisSource(path);

    /// <returns>Whether a voice wants more at once.</returns>
    private bool FeedVoices()
    {
        var isHungry = false;
        _voices.RemoveAll(voice =>
        {
            var isOver = voice.IsOver || !Guard(voice.Address, () => isHungry |= voice.Feed(_chunk));
            if (isOver)
            {
                voice.Dispose();
            }

            return isOver;
        });
        return isHungry;
    }

    // The decoder throws all manner of things at a damaged file. That costs the one sound, not the game.
    private bool Guard(string address, Action work)
    {
        try
        {
            work();
            return true;
        }
        catch (Exception failure)
        {
            if (_unplayable.Add(address))
            {
                Tell("The sound", address, failure, "The game plays on without it.");
            }

            return false;
        }
    }

    private void Tell(string what, string address, Exception failure, string outcome) =>
        _log.WriteLine($"[Sound] {new AssetException(what, address, failure, isVital: false).Message} {outcome}");
}
