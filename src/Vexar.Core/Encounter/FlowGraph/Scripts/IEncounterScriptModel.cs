namespace Vexar.Core.Encounter;

/// <summary>One instruction of an encounter's script. Instructions can carry others.</summary>
public interface IEncounterScriptModel;

/// <summary>Stops the encounter's clock.</summary>
public sealed record ClockPauseScript : IEncounterScriptModel;

/// <summary>Starts the encounter's clock again.</summary>
public sealed record ClockResumeScript : IEncounterScriptModel;

/// <summary>Waits.</summary>
public record WaitScript : IEncounterScriptModel;

/// <summary>Shows a line of narration.</summary>
public record ShowNarrationScript : IEncounterScriptModel
{
    public ShowNarrationScript() { }

    public ShowNarrationScript(string text) => Text = text;

    public string? Text { get; set; }
}

/// <summary>Has a pawn speak some lines.</summary>
public sealed record ConversationScript : IEncounterScriptModel
{
    public ConversationScript() { }

    public ConversationScript(string speakerLabel, ConversationLine[] conversation) =>
        (SpeakerLabel, Conversation) = (speakerLabel, conversation);

    public string SpeakerLabel { get; set; } = "";

    public ConversationLine[]? Conversation;
}

/// <summary>Has a pawn change sides.</summary>
public record PawnSetTeamScript : IEncounterScriptModel
{
    public PawnSetTeamScript() { }

    public PawnSetTeamScript(string pawnLabel, PawnTeam newTeam) => (PawnLabel, NewTeam) = (pawnLabel, newTeam);

    public string PawnLabel { get; set; } = "";
    public PawnTeam NewTeam { get; set; } = PawnTeam.Baddy;
}
