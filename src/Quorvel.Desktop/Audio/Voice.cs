using SDL;
using static SDL.SDL3;

namespace Nimbrasoft.Quorvel.Desktop.Audio;

/// <summary>One playing sound. The game only leaves its wishes here; the mixer's thread carries them out.</summary>
internal sealed unsafe class Voice(string address, string path, float volume, bool loops, Action changed) : IVoice, IDisposable
{
    private const float SecondsAhead = 1;

    private volatile float _volume = volume;
    private volatile bool _isStopped;
    private ISampleSource? _source;
    private SDL_AudioStream* _stream;
    private bool _isFullyRead;

    /// <summary>The file below the assets folder.</summary>
    public string Address => address;

    public string Path => path;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = value;
            changed();
        }
    }

    public bool IsOver => _isStopped || (_isFullyRead && SDL_GetAudioStreamAvailable(_stream) <= 0);

    public void Stop()
    {
        _isStopped = true;
        changed();
    }

    public void Start(SDL_AudioDeviceID device, ISampleSource source)
    {
        var format = new SDL_AudioSpec { format = SDL_AUDIO_F32, channels = source.Channels, freq = source.SampleRate };
        _source = source;
        _stream = SDL_CreateAudioStream(&format, &format);
        if (_stream is null || !SDL_BindAudioStream(device, _stream))
        {
            throw new InvalidOperationException(SDL_GetError());
        }
    }

    /// <summary>Hands SDL one more chunk unless it has enough. A loop's start follows its end in the same stream, without a gap.</summary>
    /// <returns>Whether the voice may want more at once.</returns>
    public bool Feed(Span<float> chunk)
    {
        SDL_SetAudioStreamGain(_stream, Math.Clamp(_volume, 0, 1));
        if (_isFullyRead || SDL_GetAudioStreamQueued(_stream) >= SecondsAhead * _source!.SampleRate * _source.Channels * sizeof(float))
        {
            return false;
        }

        var count = _source.Read(chunk);
        if (count == 0 && loops)
        {
            _source.Rewind();
            count = _source.Read(chunk);
        }

        _isFullyRead = count == 0;
        fixed (float* samples = chunk)
        {
            return _isFullyRead ? SDL_FlushAudioStream(_stream) : SDL_PutAudioStreamData(_stream, (nint)samples, count * sizeof(float));
        }
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(_stream);
        _source?.Dispose();
    }
}
