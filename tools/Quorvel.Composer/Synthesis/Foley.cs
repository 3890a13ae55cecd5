using System.Numerics;
using Quorvel.Composer.Notation;

namespace Quorvel.Composer.Synthesis;

/// <summary>Builds an effect out of noises and struck things. Times are in seconds, levels in decibels.</summary>
internal sealed class Foley(double seconds)
{
    private readonly Sound _sound = Sound.Silence(seconds);
    private readonly Random _random = new(1);

    public Sound Finish(double reverb)
    {
        var dry = _sound.Amplified(-12 - _sound.Peak);
        dry.Add(Sox.Reverberation(dry, room: 45), new Vector2((float)reverb));
        return dry.FadedOut(seconds / 6);
    }

    public double Between(double low, double high) => double.Lerp(low, high, _random.NextDouble());

    /// <summary>A flick of paper: a burst of noise around one frequency.</summary>
    public void Flick(double at, double length, double hertz, double level, double pan = 0) =>
        Noise(at, length, level, _ => hertz, time => Decay(time, length), _ => pan);

    /// <summary>A sheet moving through the air: noise that swells and dies away while its pitch slides.</summary>
    public void Swish(double at, double length, double fromHertz, double toHertz, double level, double pan = 0) => Noise(
        at,
        length,
        level,
        time => fromHertz * Math.Pow(toHertz / fromHertz, time / length),
        time => Math.Pow(Math.Sin(Math.PI * time / length), 2),
        time => pan * (2 * time / length - 1));

    /// <summary>A pinwheel that turns at the given degrees a second, one value for each second from the start.</summary>
    public void Whirl(double level, params double[] speeds)
    {
        var (fastest, angle) = (speeds.Max(), 0.0);
        double Speed(double time) =>
            double.Lerp(speeds[(int)time], speeds[(int)time + 1], (1 - Math.Cos(Math.PI * (time % 1))) / 2);
        double Flutter(double time)
        {
            angle += double.DegreesToRadians(Speed(time)) / Sound.Rate;
            return Math.Sqrt(Speed(time) / fastest) * (0.6 + 0.4 * Math.Sin(2 * angle));
        }

        Noise(0, speeds.Length - 1, level, time => 300 + 0.6 * Speed(time), Flutter, _ => 0.4 * Math.Sin(angle));
    }

    /// <summary>Many tiny flicks that thin out and fade: crumpling, embers, sparks.</summary>
    public void Crackle(double at, double length, int count, double hertz, double level)
    {
        for (var i = 0; i < count; i++)
        {
            var progress = Math.Pow(Between(0, 1), 1.5);
            var fade = Between(0, 9) + 12 * progress;
            Flick(at + progress * length, Between(0.008, 0.03), hertz * Between(0.6, 1.6), level - fade, Between(-0.6, 0.6));
        }
    }

    /// <summary>A short tone that slides: a thud when it falls, a pop when it rises.</summary>
    public void Bump(double at, double length, double fromHertz, double toHertz, double level) =>
        Add(at, length, level, _ => 0, time =>
            Decay(time, length) * Math.Sin(Math.Tau * time * double.Lerp(fromHertz, toHertz, time / length / 2)));

    public void Strike(double at, Material material, double hertz, double level, double pan = 0) =>
        Add(at, material.Ring, level, _ => pan, time => material.Modes
            .Where(mode => mode.Ratio * hertz < 16_000)
            .Sum(mode => mode.Gain * Decay(time, material.Ring / Math.Sqrt(mode.Ratio))
                * Math.Sin(Math.Tau * hertz * mode.Ratio * time)));

    /// <summary>Strikes the named notes one after another.</summary>
    public void Run(double at, double gap, Material material, string notes, double level)
    {
        foreach (var (index, note) in notes.Split(' ').Index())
        {
            Strike(at + index * gap, material, Pitch.Hertz(note), level, pan: index % 2 * 0.4 - 0.2);
        }
    }

    /// <summary>Rises in a millisecond and a half, and has fallen by 60 dB at the end.</summary>
    private static double Decay(double time, double length) => Math.Min(1, time / 0.0015) * Math.Pow(0.001, time / length);

    private void Noise(
        double at, double length, double level,
        Func<double, double> hertz, Func<double, double> envelope, Func<double, double> pan)
    {
        var (first, second) = (new Biquad(), new Biquad());
        Add(at, length, level, pan, time =>
        {
            var centre = hertz(time);
            first.Taps = second.Taps = Biquad.BandPass(centre, q: 0.9);

            // A higher band is a wider one; the root gives every band the same power.
            return second.Next(first.Next(Between(-1, 1))) * Math.Sqrt(12_000 / centre) * envelope(time);
        });
    }

    private void Add(double at, double length, double level, Func<double, double> pan, Func<double, double> wave)
    {
        var times = Enumerable.Range(0, Sound.FrameAt(length)).Select(frame => (double)frame / Sound.Rate);
        _sound.Add(new([.. times.Select(time => (float)wave(time) * Sound.Pan(pan(time)))]), new Vector2(Sound.Gain(level)), at);
    }
}
