namespace Quorvel.Composer.Synthesis;

/// <summary>A note as it is performed, with its times in seconds.</summary>
internal readonly record struct Keystroke(double Down, double Up, int Key, int Velocity);
