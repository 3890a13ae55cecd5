namespace Nimbrasoft.Quorvel.Engine.Testing;

/// <summary>Records what is played, by the name of its file.</summary>
public sealed class TestAudio : IAudioOutput
{
    public List<Voice> Voices { get; } = [];

    public IEnumerable<string> Played => Voices.Select(voice => voice.Key);

    /// <summary>The loops that have not been stopped.</summary>
    public IEnumerable<Voice> Music => Voices.Where(voice => voice is { Loops: true, IsStopped: false });

    public IVoice Play(Sound sound, float volume, bool loop)
    {
        Voices.Add(new Voice(Path.GetFileNameWithoutExtension(sound.Path), loop) { Volume = volume });
        return Voices[^1];
    }

    public sealed record Voice(string Key, bool Loops) : IVoice
    {
        public float Volume { get; set; }

        public bool IsStopped { get; private set; }

        public void Stop() => IsStopped = true;
    }
}
