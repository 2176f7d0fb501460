namespace Vexar.Core.Ui;

/// <summary>When a requested tutorial is shown.</summary>
public enum TutorialVisibilityProtocol
{
    NeverShow,
    ShowOncePerCharacter,
    ShowOncePerAppSession,
    AlwaysShow,
}
