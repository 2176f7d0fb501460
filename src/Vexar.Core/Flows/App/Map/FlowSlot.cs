namespace Vexar.Core.Flows;

/// <summary>
/// Where the map flow keeps a piece of its state that one of its parts reads and writes: the part works on the flow's
/// own field, so the flow and the part never disagree on it.
/// </summary>
internal delegate ref T FlowSlot<T>();
