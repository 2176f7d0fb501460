namespace Vexar.Core.Tests;

/// <summary>Lets a test's game run on its stepped clock, as a player waits for the screen to settle.</summary>
internal static class HostWaits
{
    /// <summary>Steps the host through the given seconds of the game's time.</summary>
    public static void Wait(this HeadlessHost host, float seconds)
    {
        for (var until = FrameTime.Now + seconds; FrameTime.Now < until; )
            host.Step();
    }
}
