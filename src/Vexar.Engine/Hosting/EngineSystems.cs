/*
 * Registers the engine's per-frame callbacks by phase and puts static state back between runs. The
 * EngineHost constructor calls Reset and then Install, and Dispose calls Reset again once the quit
 * is announced. Engine state that is static and not cleared from here would carry over into the
 * next host of the process.
 */
namespace Vexar.Engine;

/// <summary>The one place that plugs the engine's systems into the frame and clears their state between hosts.</summary>
internal static class EngineSystems
{
    public static void Install()
    {
        FrameLoop.Add(FramePhase.Input, Input.BeginFrame);
        FrameLoop.Add(FramePhase.PointerEvents, UiInput.Dispatch);
        FrameLoop.Add(FramePhase.Continuations, MainThread.Context.Drain);
        FrameLoop.Add(FramePhase.Continuations, AssetService.BuildSome);
        FrameLoop.Add(FramePhase.FixedSteps, () => BehaviourSchedule.Send(BehaviourCall.FixedStep));
        FrameLoop.Add(FramePhase.Physics, PhysicsStep.Run);
        // Routines are resumed at three points of the frame, each call passing its own phase.
        FrameLoop.Add(FramePhase.Physics, () => Routine.ResumeAll(FramePhase.Physics));
        FrameLoop.Add(FramePhase.Steps, () => BehaviourSchedule.Send(BehaviourCall.Step));
        FrameLoop.Add(FramePhase.Routines, () => Routine.ResumeAll(FramePhase.Routines));
        FrameLoop.Add(FramePhase.Animation, TimelinePlayer.StepAll);
        FrameLoop.Add(FramePhase.Animation, Animator.StepAll);
        FrameLoop.Add(FramePhase.Particles, ParticleEmitter.StepAll);
        FrameLoop.Add(FramePhase.Particles, TrailRenderer.StepAll);
        FrameLoop.Add(FramePhase.LateSteps, () => BehaviourSchedule.Send(BehaviourCall.LateStep));
        FrameLoop.Add(FramePhase.Cameras, CameraBrain.StepAll);
        FrameLoop.Add(FramePhase.Destruction, DestructionQueue.Flush);
        FrameLoop.Add(FramePhase.Audio, Voice.StepAll);
        FrameLoop.Add(FramePhase.Layout, Canvas.FitAll);
        FrameLoop.Add(FramePhase.Layout, Layout.RebuildPending);
        FrameLoop.Add(FramePhase.Layout, ScrollView.SettleAll);
        FrameLoop.Add(FramePhase.EndOfFrame, () => Routine.ResumeAll(FramePhase.EndOfFrame));
    }

    public static void Reset()
    {
        // Scenes go first: their components may use any other system as they are destroyed.
        Scenes.Reset();
        DestructionQueue.Reset();
        AssetService.Reset();
        PreferenceStore.Reset();
        MainThread.Reset();
        OutsideWork.Reset();
        FrameLoop.Reset();
        FrameTime.Reset();
        // Setting HasFocus back to true broadcasts a focus change if focus was lost, so this comes
        // after the scenes are gone.
        Application.Reset();
        Display.Reset();
        PhysicsStep.Reset();
        ParticleDice.Reset();
        // A shake keeps its start as a FrameTime.PreciseNow reading, which means nothing on the
        // next run's clock.
        Shakes.Reset();
        Drawing.Reset();
        // Also empties the queue of pending reports, so late input cannot reach the next host.
        Input.Reset();
        UiInput.Reset();
        Layout.Reset();
        FrameBudget.Reset();
#pragma warning disable RS0030 // Puts back the engine's own sources of chance and time.
        // HeadlessHost replaces the random seed, clock and scheduler after the base constructor
        // has run this, so its choices hold until it is disposed.
        Rand.Unseed();
        WallClock.Source = TimeProvider.System;
#pragma warning restore RS0030
        Workers.Scheduler = TaskScheduler.Default;
    }
}
