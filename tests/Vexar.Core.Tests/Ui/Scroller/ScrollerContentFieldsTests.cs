namespace Vexar.Core.Tests;

/// <summary>
/// What a list's rows, its questions, its measured heights and its ad-hoc form hold open to their callers: plain fields, in order, fixed at
/// construction, save the ad-hoc list's source of loans, which its owner may swap.
/// </summary>
public sealed class ScrollerContentFieldsTests
{
    public static TheoryData<Type, (string, bool)[]> Holders =>
        new()
        {
            { typeof(CreateVirtualContentParams), [("Parent", true), ("Index", true), ("FabSiblingIndex", true)] },
            { typeof(VirtualContentHeightParams), [("Index", true), ("WindowRect", true)] },
            { typeof(VirtualContentMovedParams), [("FromIndex", true), ("ToIndex", true)] },
            { typeof(VirtualContentCollection), [("RawContent", true)] },
            { typeof(VirtualScrollerBehaviour.ContentHeightData), [("Height", true), ("CumulativeHeight", true)] },
            {
                typeof(VirtualContentElement<ItemSlotWidget, ItemSlotWidget.Model>),
                [("AssetPool", true), ("Asset", true), ("M", true), ("DebugLabel", true)]
            },
            {
                typeof(AdHocVirtualContentCollection),
                [
                    ("IdSource", false),
                    ("CreateFromPoolImpl", true),
                    ("GetHeightImpl", true),
                    ("GetDebugLabelForIndexImpl", true),
                ]
            },
        };

    [Theory]
    [MemberData(nameof(Holders))]
    public void AListsPartsHoldTheirStateInPlainFieldsInOrder(Type holder, (string, bool)[] fields) =>
        Assert.Equal(fields, OpenFields.Of(holder));
}
