namespace Vexar.Core.Presentation;

/// <summary>A cut-scene that belongs to a level.</summary>
public interface ILevelSequence
{
    CinematicSequenceStartResult StartSequence(LevelAnatomy level, Request request);
}

/// <summary>Whether a cut-scene could start.</summary>
public enum CinematicSequenceStartResult
{
    Success = 0,
    Blocked = 1,
}
