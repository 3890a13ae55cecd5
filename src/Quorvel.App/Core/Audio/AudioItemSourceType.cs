/*
 * Splits playable items into looping music and one-shot sound effects.
 */
namespace Nimbrasoft.Quorvel.App.Core;

public enum AudioItemSourceType
{
    Music,
    SoundEffect,
}
