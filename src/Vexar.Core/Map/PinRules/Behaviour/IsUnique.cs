/*
 * Registers the pin under its keyword and follows the visibility flag on the token that the
 * registry gives back. The binding runs SetVisible at once and again on changes, and SetVisible
 * switches interaction, props, pawns and the chassis together. Pawns and props that arrive while
 * the pin is hidden are hidden by the constructor's subscriptions.
 */
namespace Vexar.Core.Map;

/// <summary>Of the pins that share the keyword, only the most relevant shows.</summary>
public sealed class IsUnique : PinRuleModel
{
    public override int PinRulePriority => 5;

    public Id<ContentKeyword> Keyword { get; set; }

    public override string ToString() => $"{nameof(IsUnique)} keyword: '{Keyword}'";
}

/// <summary>Shows or hides its pin as the unique-pin registry decides, teleporting it in and out.</summary>
[BoundToRuleModel(typeof(IsUnique))]
public sealed class IsUniquePinRule : PinRuleController<IsUnique>
{
    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUniquePinRegistry _uniquePinRegistry = null!;

    private readonly UniquePinToken _uniqueT;
    private CancelBundle _cancels = new();
    /// <summary>
    /// Starts as true to match a pin not yet hidden, so a first call with true does nothing and a
    /// first call with false hides it.
    /// </summary>
    private bool _isVisible = true;

    public IsUniquePinRule(IPinChassis chassis, IsUnique m)
        : base(chassis, m)
    {
        _uniqueT = _uniquePinRegistry.Add(m.Keyword, chassis);
        _cancels += _uniqueT.IsVisible.Bind(SetVisible, BindProtocol.CallNow);
        // SetVisible reaches only the pawns present when it runs, so one added to a hidden pin
        // would show without this.
        _cancels += chassis.Pawns.OnPawnAdded.Subscribe(pawn =>
        {
            if (Chassis.IsValid && !_isVisible)
                pawn.SetActive(false);
        });
        _cancels += chassis.Props.OnPropAdded.Subscribe(prop =>
        {
            if (Chassis.IsValid && !_isVisible)
                prop.SetVisible(false);
        });
    }

    public override void Dispose()
    {
        _uniquePinRegistry.Remove(_uniqueT);
        _cancels.Clear();
        base.Dispose();
    }

    private void SetVisible(bool isVisible, AnimProtocol p)
    {
        if (isVisible == _isVisible)
            return;
        _isVisible = isVisible;
        Chassis.CanInteract = isVisible;
        foreach (var prop in Chassis.Props.GetAll())
            prop.SetVisible(isVisible);
        foreach (var pawn in Chassis.Pawns.GetAll())
            pawn.SetActive(isVisible);
        Chassis.SetVisibility(isVisible ? MapPinVisibilityState.Visible : MapPinVisibilityState.Hidden);
        // The state is fully switched by now; only an animated change goes on to play the teleport
        // effect.
        if (p != AnimProtocol.Do)
            return;
        var effects = _appResourceRepo.Prefabs;
        _fxFactory.Do(
            (isVisible ? effects.FxiTeleportToStargate : effects.FxiTeleportFromStargate).Id,
            new ImpulseFx.Model(Chassis.AsTref, HexStyle.Default)
        );
    }
}
