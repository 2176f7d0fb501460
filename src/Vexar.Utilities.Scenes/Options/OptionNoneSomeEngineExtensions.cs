namespace Vexar.Utilities;

/// <summary>
/// Makes options of the engine objects that are still alive: unlike <c>Some</c>, these take a destroyed object for a
/// missing one.
/// </summary>
public static class OptionNoneSomeEngineExtensions
{
    public static Option<T> EngineSomeNotNull<T>(this T? o)
        where T : Behaviour => o.SomeIf(o.Exists());

    public static Option<Sprite> EngineSomeNotNull(this Sprite? o) => o.SomeIf(o.Exists());

    public static Option<AudioClip> EngineSomeNotNull(this AudioClip? o) => o.SomeIf(o.Exists());
}
