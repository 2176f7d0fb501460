namespace Vexar.Engine;

/// <summary>The phases of a frame, in the order in which they run.</summary>
public enum FramePhase
{
    /// <summary>The window hands over what the devices did.</summary>
    Devices,
    Input,
    PointerEvents,

    /// <summary>Scenes load and unload, and work posted to the main thread runs.</summary>
    Continuations,

    /// <summary>Runs with <see cref="Physics"/> once for each fixed step that is due, which may be none.</summary>
    FixedSteps,
    Physics,
    Steps,
    Routines,
    Animation,
    Particles,
    LateSteps,
    Cameras,

    /// <summary>What was given to <see cref="EngineObject.Destroy"/> goes.</summary>
    Destruction,
    Layout,
    Audio,
    Drawing,
    EndOfFrame,
}
