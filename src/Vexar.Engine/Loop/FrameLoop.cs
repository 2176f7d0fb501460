using System.Diagnostics;

namespace Vexar.Engine;

/// <summary>Runs the phases of a frame. Within a phase, hooks run in the order in which they were added.</summary>
public static class FrameLoop
{
    // Lets a run of frames that add up to a whole fixed step reach it in spite of rounding.
    private const double Slack = 1e-7;

    private static readonly Action?[] Hooks = new Action?[(int)FramePhase.EndOfFrame + 1];
    private static double _fixedTimeOwed;
    private static bool _inFrame;

    /// <summary>Runs <paramref name="hook"/> in every frame until it is removed or the host stops.</summary>
    public static void Add(FramePhase phase, Action hook) => Hooks[(int)phase] += hook;

    public static void Remove(FramePhase phase, Action hook) => Hooks[(int)phase] -= hook;

    internal static void RunFrame(float seconds)
    {
        if (_inFrame)
            throw new InvalidOperationException("A frame cannot be stepped from inside a frame.");
        _inFrame = true;
        FrameBudget.FrameBegins();
        try
        {
            FrameTime.Advance(seconds);
            if (PhaseTimes.IsOn)
                PhaseTimes.Clear();
            BehaviourSchedule.BeginFrame();
            Run(FramePhase.Devices, FramePhase.Continuations);
            var starting = Stopwatch.GetTimestamp();
            BehaviourSchedule.Send(BehaviourCall.Start);
            if (PhaseTimes.IsOn)
                PhaseTimes.AddStarts(starting);
            RunFixedSteps();
            Run(FramePhase.Steps, FramePhase.EndOfFrame);
        }
        finally
        {
            FrameBudget.FrameEnds();
            _inFrame = false;
        }
    }

    internal static void Reset()
    {
        Array.Clear(Hooks);
        PhaseTimes.IsOn = false;
        _fixedTimeOwed = 0;
    }

    private static void RunFixedSteps()
    {
        _fixedTimeOwed += FrameTime.Delta;
        FrameTime.InFixedStep = true;
        for (; _fixedTimeOwed + Slack >= FrameTime.FixedDelta; _fixedTimeOwed -= FrameTime.FixedDelta)
            Run(FramePhase.FixedSteps, FramePhase.Physics);
        FrameTime.InFixedStep = false;
    }

    private static void Run(FramePhase first, FramePhase last)
    {
        for (var phase = first; phase <= last; phase++)
        {
            if (!PhaseTimes.IsOn)
            {
                Guard.Run(Hooks[(int)phase]);
                continue;
            }
            var start = Stopwatch.GetTimestamp();
            Guard.Run(Hooks[(int)phase]);
            PhaseTimes.Add(phase, start);
        }
    }
}
