namespace Vexar.Core.App;

/// <summary>A setting of the build that the game cannot start with. Its message names the setting and says why.</summary>
public sealed class UnusableSettingException(string message, Exception? inner = null) : Exception(message, inner);
