namespace Vexar.Core.Character;

/// <summary>How often a tutorial may be shown.</summary>
public enum TutorialVisibilityProtocol { NeverShow, ShowOncePerCharacter, ShowOncePerAppSession, AlwaysShow }
