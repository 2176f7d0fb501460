namespace Vexar.Workbench;

/// <summary>
/// A way to find something on the screen, asked afresh each time. A string stands for the label that reads so, or else
/// the object with that name.
/// </summary>
public sealed class Target(string description, Func<IEnumerable<UiTransform>> search)
{
    public static implicit operator Target(string textOrName) =>
        new($"\"{textOrName}\"", () => Sight.Reading(textOrName).Concat(Sight.Named(textOrName)));

    public static implicit operator Target(Component component) =>
        new(component.ToString(), () => component.Transform is UiTransform rect && Sight.IsVisible(rect) ? [rect] : []);

    /// <summary>The visible matches, those of the newest canvas first.</summary>
    public IEnumerable<UiTransform> Matches => search();

    /// <summary>A label that has this text somewhere in it.</summary>
    public static Target Mentioning(string text) => new($"a text with \"{text}\"", () => Sight.Mentioning(text));

    /// <summary>An object with a component of a kind, such as the slot that shows a certain item.</summary>
    public static Target With<T>(Func<T, bool>? condition = null)
        where T : Component =>
        new(
            $"a {typeof(T).Name}",
            () =>
                Sight
                    .OnCanvases<T>()
                    .Where(found => condition?.Invoke(found) ?? true)
                    .Select(found => found.Transform)
                    .OfType<UiTransform>()
                    .Where(Sight.IsVisible)
        );

    /// <summary>Narrows the search to what lies on or below another target.</summary>
    public Target Within(Target container) =>
        new($"{this} within {container}", () => Matches.Where(match => container.Matches.Any(match.IsWithin)));

    public override string ToString() => description;
}
