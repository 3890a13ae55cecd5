namespace Quorvel.Composer;

/// <summary>Songs and end-of-game tunes loop; effects play once.</summary>
internal enum ClipKind
{
    Song,
    Tune,
    Effect,
}
