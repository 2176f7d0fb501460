namespace Vexar.Engine;

/// <summary>One step of text entry: either typed text, or an editing key with the modifiers held at the time.</summary>
internal readonly record struct KeyStroke(Key Key, string? Text, bool Shift, bool Control);
