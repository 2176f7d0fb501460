using System.Collections;

namespace Vexar.Engine;

/// <summary>
/// A component that takes part in the frame and runs routines. Live behaviours step in the order in which they became
/// live, starting with the next frame to begin.
/// </summary>
public abstract class Behaviour : Component
{
    [NotCopied]
    private List<Routine>? _routines;

    protected Behaviour() => BehaviourSchedule.Learn(GetType());

    [field: NotCopied]
    internal bool HasStarted { get; set; }

    internal bool CanRunRoutines => SceneObject.IsActiveInHierarchy && !IsBeingDestroyed;

    /// <summary>Takes the routine's first step now. It ends with the object's activity, not with <see cref="Component.Enabled"/>.</summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        var routine = new Routine(this, steps);
        if (CanRunRoutines)
        {
            (_routines ??= []).Add(routine);
            routine.Start();
        }
        else
        {
            Log.Warning($"{this} is not active, so it cannot start a routine.");
            routine.Stop();
        }
        return routine;
    }

    /// <summary>Stops the routine that was started with these steps, if it still runs.</summary>
    public void StopRoutine(IEnumerator steps) => _routines?.Find(routine => routine.Steps == steps)?.Stop();

    /// <summary>Stops the routine if this behaviour runs it; one that another behaviour started is left running.</summary>
    public void StopRoutine(Routine routine)
    {
        if (_routines?.Contains(routine) == true)
            routine.Stop();
    }

    public void StopRoutines()
    {
        while (_routines is [.., var last])
            last.Stop();
    }

    /// <summary>Runs once, before the first step of any kind.</summary>
    protected virtual void OnStart() { }

    /// <summary>Runs for each <see cref="FrameTime.FixedDelta"/> of scaled time, before the physics does.</summary>
    protected virtual void OnFixedStep() { }

    protected virtual void OnStep() { }

    /// <summary>Runs each frame after the steps, routines, animators and particles.</summary>
    protected virtual void OnLateStep() { }

    protected virtual void OnFocusChanged(bool hasFocus) { }

    /// <summary>Runs when the program ends, while every object still exists.</summary>
    protected virtual void OnQuit() { }

    internal void Receive(BehaviourCall call)
    {
        switch (call)
        {
            case BehaviourCall.Start:
                HasStarted = true;
                OnStart();
                break;
            case BehaviourCall.FixedStep:
                OnFixedStep();
                break;
            case BehaviourCall.Step:
                OnStep();
                break;
            case BehaviourCall.LateStep:
                OnLateStep();
                break;
            case BehaviourCall.FocusChanged:
                OnFocusChanged(Application.HasFocus);
                break;
            case BehaviourCall.Quit:
                OnQuit();
                break;
        }
    }

    internal void Forget(Routine routine) => _routines?.Remove(routine);

    internal sealed override void UpdateLiveness()
    {
        if (!CanRunRoutines)
            StopRoutines();
        base.UpdateLiveness();
    }

    private protected sealed override void LivenessChanged() => BehaviourSchedule.Update(this);
}
