namespace Quorvel.Composer.Notation;

/// <summary>One key held from one beat of the score to another; a force of 1 is an ordinary touch.</summary>
internal readonly record struct Note(double Start, double End, int Key, double Force);
