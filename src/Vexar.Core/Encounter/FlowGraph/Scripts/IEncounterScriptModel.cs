namespace Vexar.Core.Encounter;

/// <summary>One instruction of an encounter's script. Instructions can carry others.</summary>
public interface IEncounterScriptModel;

/// <summary>Stops the encounter's clock.</summary>
public sealed record ClockPauseScript : IEncounterScriptModel;

/// <summary>Starts the encounter's clock again.</summary>
public sealed record ClockResumeScript : IEncounterScriptModel;

/// <summary>Waits.</summary>
public sealed record WaitScript : IEncounterScriptModel;

/// <summary>Shows a line of narration.</summary>
public sealed record ShowNarrationScript(string? Text = null) : IEncounterScriptModel;

/// <summary>Has a pawn speak some lines.</summary>
public sealed record ConversationScript(string SpeakerLabel = "", ConversationLine[]? Conversation = null)
    : IEncounterScriptModel;

/// <summary>Has a pawn change sides.</summary>
public sealed record PawnSetTeamScript(string PawnLabel = "", PawnTeam NewTeam = PawnTeam.Baddy)
    : IEncounterScriptModel;
