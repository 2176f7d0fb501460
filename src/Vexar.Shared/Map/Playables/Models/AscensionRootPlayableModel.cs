/*
 * Describes an ascension tree playable by keywords and an AscensionPos; the second constructor
 * sets only these, so the inherited KestrumName stays null until assigned.
 */
namespace Vexar.Core.Map;

/// <summary>The ascension tree, opened at a waystone.</summary>
public sealed class AscensionRootPlayableModel : IPlayable, IMapspacePlayable
{
    public const string DefaultIntroLabel = "intro";

    public AscensionRootPlayableModel() { }

    public AscensionRootPlayableModel(Id<ContentKeyword>[] keywords, AscensionPos pos) =>
        (Keywords, Pos) = (keywords, pos);

    public Id<ContentKeyword>[] Keywords { get; set; } = [];
    public AscensionPos Pos { get; set; }
}
