/*
 * Tests the score notation from text to notes, along with chord voicing and proofreading. Read
 * puts one section into a minimal score in C major with four beats to the bar, so a test supplies
 * just chords, lead and bass. Written turns a player's notes back into short text with start and
 * end in beats.
 */
using Quorvel.Composer.Notation;

namespace Quorvel.Composer.Tests;

public class NotationTests
{
    [Fact]
    public void HoldsCrossBarLinesAndFiguresFollowTheChords()
    {
        // Tokens share a bar evenly: four make one beat each, two make two. A dot rests and a dash
        // holds, so A5 from beat 3 lasts through two dashes to 6. The bass r follows the chord,
        // taking the note after the slash where there is one, hence B1 for G/B.
        var score = Read("C | F G/B", lead: "E5 . G5 A5 | - - B5+D6 -", bass: "r");

        Assert.Equal(["E5 0-1", "G5 2-3", "A5 3-6", "B5 6-8", "D6 6-8"], Written(score.Players[0]));
        Assert.Equal(["C2 0-4", "F2 4-6", "B1 6-8"], Written(score.Players[1]));
    }

    [Fact]
    public void TheVoicesKeepCommonTonesAndMakeRoomForTheTune()
    {
        int[] before = [55, 59, 62, 67];

        // From G B D G to E minor only the D has to move, from 62 to 64; the other three notes are
        // common to both. With 65 in the tune, 64 would rub against it by a semitone and is
        // avoided.
        Assert.Equal([55, 59, 64, 67], Chord.Parse("Em").Voice(55, before, melody: []));
        Assert.DoesNotContain(64, Chord.Parse("Em").Voice(55, before, melody: [65]));
    }

    [Theory]
    [InlineData("C", "C5 D5 E5", "does not divide into 4 beats")]
    [InlineData("C | F | G", "C5 | D5", "do not fill 3")]
    [InlineData("Cq", "C5", "'Cq' is not a chord")]
    [InlineData("C", "H5", "'H' is not a note")]
    [InlineData("C", "$tune", "$tune")]
    public void AMiswrittenScoreIsRefused(string chords, string lead, string message) =>
        Assert.Contains(message, Assert.Throws<FormatException>(() => Read(chords, lead, bass: "r")).Message);

    /// <summary>
    /// F#5 is outside the key but belongs to D7, so it passes there. F5 held over E4 clashes, yet
    /// is allowed as a short step between E5 and G5.
    /// </summary>
    [Theory]
    [InlineData("C", "F#5", "bar 1: lead F#5 is neither in the key nor in the chord")]
    [InlineData("C", "F5", "bar 1: lead F5 clashes with bass E4")]
    [InlineData("D7", "F#5", null)]
    [InlineData("C", "E5 F5 G5 -", null)]
    public void TheProofreaderFindsWrongNotesButAllowsPassingOnes(string chords, string lead, string? fault) =>
        Assert.Equal(fault, Proofreader.Faults(Read(chords, lead, bass: "E4")).SingleOrDefault());

    /// <summary>
    /// The lead is declared before the bass, which makes them Players[0] and Players[1] above.
    /// </summary>
    private static Score Read(string chords, string lead, string bass) => ScoreReader.Read("test", $"""
        key C major
        time 4 at 120
        player lead
        player bass
        section Only
        chords {chords}
        lead {lead}
        bass {bass}
        """);

    private static IEnumerable<string> Written(Player player) =>
        player.Notes.Select(note => $"{Pitch.Name(note.Key)} {note.Start}-{note.End}");
}
