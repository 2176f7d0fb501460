namespace Vexar.Engine;

/// <summary>Where a caret stands and what is selected, in canvas units from the start of the line.</summary>
internal readonly record struct EditMarks(float? Caret, float SelectionStart, float SelectionEnd);
