namespace Vexar.Utilities;

/// <summary>A rule that is stepped every frame.</summary>
public interface IFrameTickingRule
{
    /// <param name="tickScale">The frame's seconds, as the chassis scales them.</param>
    void FrameTick(float tickScale);
}

/// <summary>A rule that is stepped with the physics.</summary>
public interface IFixedTickingRule
{
    void FixedTick();
}

/// <summary>A rule that is stepped on every tick of the encounter clock.</summary>
public interface IClockTickingRule
{
    void ClockTick();
}

/// <summary>A rule that has debug drawings.</summary>
public interface IGizmoDrawingRule
{
    void DrawGizmos();
}

/// <summary>Marks a rule class of which a chassis carries at most one.</summary>
public interface IUniqueRule;
