namespace Vexar.Engine;

/// <summary>The callbacks that are sent to all live behaviours. Each is named after its method, less the "On".</summary>
internal enum BehaviourCall
{
    Start,
    FixedStep,
    Step,
    LateStep,
    FocusChanged,
    Quit,
}
