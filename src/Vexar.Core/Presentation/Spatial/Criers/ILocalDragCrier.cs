/*
 * Splits a drag into three stages, each handing its subscribers a LocalDragInfo.
 */
namespace Vexar.Core.Presentation;

/// <summary>Announces drags on one element.</summary>
public interface ILocalDragCrier
{
    SubEvent<LocalDragInfo> OnLocalDragBegin { get; }
    SubEvent<LocalDragInfo> OnLocalDragTick { get; }
    SubEvent<LocalDragInfo> OnLocalDragEnd { get; }
}
