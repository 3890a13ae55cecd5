/*
 * Picks a trial by the number and first word of the arguments and exits with its result; a count
 * that is not a number throws instead of reaching the usage text.
 */
using Nimbrasoft.Quorvel.Soak;

// The trials that take too long for every build.
return args switch
{
    ["monkey", var frames] => MonkeyTrial.Run(long.Parse(frames), firstSeed: 1),
    ["monkey", var frames, var seed] => MonkeyTrial.Run(long.Parse(frames), int.Parse(seed)),
    ["kill", var count] => KillTrial.Run(int.Parse(count)),
    [KillTrial.VictimCommand, var folder] => KillTrial.PlayUntilKilled(folder),
    _ => Usage(),
};

static int Usage()
{
    Console.Error.WriteLine("""
        monkey <frames> [first seed]   play at random, looking for exceptions, dead ends and lost progress; one seed plays one
                                       run, and its last line holds a digest of it
        kill <count>                   kill a playing game at random moments, looking for lost progress
        """);
    // Differs from 1, which the trials return for failures or losses.
    return 2;
}
