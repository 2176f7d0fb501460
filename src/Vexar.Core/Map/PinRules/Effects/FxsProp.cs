namespace Vexar.Core.Map;

/// <summary>A lasting effect on each pawn of a pin, or on the pin or one of its labelled props while it has none.</summary>
public sealed class FxsProp : PinRuleModel
{
    public override int PinRulePriority => 200;

    public Vector3 Position { get; set; }
    public Vector3 Rotation { get; set; }
    public float Scale { get; set; } = 1;
    public HexStyle Style { get; set; } = HexStyle.Default;
    public PinPropVisibilityProtocol Visibility { get; set; } = PinPropVisibilityProtocol.AlwaysHidden;
    public AssetId<SustainedFx> FxsId { get; set; } = MissingAssetId.SustainedFx;
    public string[] ValidOriginNodes { get; set; } = [];

    public override string ToString() => $"{nameof(FxsProp)} {FxsId} {Visibility}";
}

/// <summary>A lasting effect that floats above a pin.</summary>
public sealed class FxsPropAsEmoji : PinRuleModel
{
    public FxsPropAsEmoji() { }

    public FxsPropAsEmoji(HexStyle style, PinPropVisibilityProtocol visibility, AssetId<SustainedFx> fxsId) =>
        (Style, Visibility, FxsId) = (style, visibility, fxsId);

    public override int PinRulePriority => 5;

    public HexStyle Style { get; set; } = HexStyle.Default;
    public PinPropVisibilityProtocol Visibility { get; set; } = PinPropVisibilityProtocol.AlwaysHidden;
    public AssetId<SustainedFx> FxsId { get; set; } = MissingAssetId.SustainedFx;
    public float Scale { get; set; } = 1;
    public ScalingMode ScalingMode { get; set; } = ScalingMode.Multiply;

    public override string ToString() => $"{nameof(FxsPropAsEmoji)} {FxsId} {Visibility}";
}

/// <summary>When an effect of a pin shows, by its visibility protocol.</summary>
public static class PinPropVisibility
{
    /// <summary>Null for a value outside the protocol.</summary>
    public static bool? IsShown(PinPropVisibilityProtocol p, IPinChassis pin)
    {
        var visible = pin.VisibilityState == MapPinVisibilityState.Visible;
        return p switch
        {
            PinPropVisibilityProtocol.AlwaysVisible => visible,
            PinPropVisibilityProtocol.OnlyVisibleWhenSelected => visible && pin.SelectState == PinSelectState.Selected,
            PinPropVisibilityProtocol.OnlyVisibleWhenInRange => visible && pin.IsInRange,
            PinPropVisibilityProtocol.OnlyVisibleWhenOutOfRange => visible && !pin.IsInRange,
            PinPropVisibilityProtocol.AlwaysHidden => false,
            _ => null,
        };
    }
}
