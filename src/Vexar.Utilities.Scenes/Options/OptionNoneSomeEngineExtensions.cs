namespace Vexar.Utilities;

/// <summary>Makes options of the engine objects that are still alive.</summary>
public static class OptionNoneSomeEngineExtensions
{
    /// <summary>Unlike <c>Some</c>, this takes a destroyed object for a missing one.</summary>
    public static Option<T> EngineSomeNotNull<T>(this T? o)
        where T : EngineObject => o.SomeIf(o.Exists());
}
