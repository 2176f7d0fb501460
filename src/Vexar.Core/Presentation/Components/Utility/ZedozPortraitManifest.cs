/*
 * Searches the bindings in order by exact, case-sensitive name, so the first of two equal names
 * wins.
 */
namespace Vexar.Core.Presentation;

/// <summary>The portraits of the device's contacts, by each contact's content name.</summary>
public sealed class ZedozPortraitManifest : DataAsset
{
    public required Texture DefaultPortrait { get; init; }
    public PortraitBinding[] Bindings { get; init; } = [];

    public Texture GetPortraitOrDefault(string kestrumName) =>
        TryGetPortrait(kestrumName).HasValOut(out var portrait) ? portrait : DefaultPortrait;

    /// <summary>
    /// Without a match, Array.Find returns a default struct whose Portrait is null, and SomeNotNull
    /// makes that an empty option.
    /// </summary>
    public Option<Texture> TryGetPortrait(string kestrumName) =>
        Array.Find(Bindings, binding => binding.KestrumName == kestrumName).Portrait.SomeNotNull();

    public readonly record struct PortraitBinding(string KestrumName, Texture Portrait);
}
