namespace Vexar.Core.Content;

/// <summary>A content record that carries its own identifier.</summary>
public interface IHasId<TContent>
    where TContent : IContentModel
{
    Id<TContent> Id { get; }
}
