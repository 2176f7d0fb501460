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
    private bool _isVisible = true;

    public IsUniquePinRule(IPinChassis chassis, IsUnique m)
        : base(chassis, m)
    {
        _uniqueT = _uniquePinRegistry.Add(m.Keyword, chassis);
        _cancels += _uniqueT.IsVisible.Bind((visible, p) => SetVisible(visible, p), BindProtocol.CallNow);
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
        if (p != AnimProtocol.Do)
            return;
        var effects = _appResourceRepo.Prefabs;
        _fxFactory.Do(
            (isVisible ? effects.FxiTeleportToStargate : effects.FxiTeleportFromStargate).Id,
            new ImpulseFx.Model(Chassis.AsTref, HexStyle.Default)
        );
    }
}

/// <summary>Adds to the pin's challenge rating.</summary>
public sealed class HasChallengeRuleModel : PinRuleModel
{
    public override int PinRulePriority => 60;

    public int ChallengeDelta { get; set; }
    public bool OnlyDeltaChallengeIfValuePreExists { get; set; }

    public override string ToString() =>
        $"{nameof(HasChallengeRuleModel)} {ChallengeDelta.ToStringWithSign()}"
        + (OnlyDeltaChallengeIfValuePreExists ? " (OnlyDeltaChallengeIfValuePreExists)" : "");
}

/// <inheritdoc cref="HasChallengeRuleModel"/>
[BoundToRuleModel(typeof(HasChallengeRuleModel))]
public sealed class HasChallengePinRule : PinRuleController<HasChallengeRuleModel>
{
    public HasChallengePinRule(IPinChassis chassis, HasChallengeRuleModel m)
        : base(chassis, m)
    {
        if (chassis.Challenge.HasChallenge || !m.OnlyDeltaChallengeIfValuePreExists)
            chassis.Challenge.AddChallenge(m.ChallengeDelta);
    }
}

/// <summary>The pin's pawns taunt the player now and then while it is selected and in range.</summary>
public sealed class TauntsRuleModel : PinRuleModel
{
    public override int PinRulePriority => 5;

    public string[] TargetProps { get; set; } = ["pawn"];

    public override string ToString() => $"{nameof(TauntsRuleModel)} ({TargetProps.ToGroceryList()})";
}

/// <summary>Taunts at once when the pin is first selected in range, then once a minute of that.</summary>
[BoundToRuleModel(typeof(TauntsRuleModel))]
public sealed class TauntsPinRule(IPinChassis chassis, TauntsRuleModel m)
    : PinRuleController<TauntsRuleModel>(chassis, m),
        IFrameTickingRule
{
    private const float TauntFrequency = 60;

    private float _timeSinceLastTaunt = TauntFrequency;

    public void FrameTick(float tickScale)
    {
        if (!Chassis.IsValid || !Chassis.IsInRange || Chassis.SelectState != PinSelectState.Selected)
            return;
        _timeSinceLastTaunt += tickScale;
        if (_timeSinceLastTaunt <= TauntFrequency)
            return;
        _timeSinceLastTaunt = 0;
        DoTaunt();
    }

    private void DoTaunt()
    {
        var pawns = M.TargetProps is [] ? Chassis.Pawns.GetAll() : Chassis.Pawns.Get(M.TargetProps);
        var taunted = false;
        foreach (var pawn in pawns)
        {
            pawn.Anatomy.PropAnim.DoEmote(EmoteAnimationType.Taunt, loop: false, AnimLogProtocol.LogIfMissing);
            taunted = true;
        }
        if (!taunted)
            Log.Warning(
                $"{nameof(TauntsPinRule)}::DoTaunt @ '{Chassis.DebugName}' could not find taunter props @ '"
                    + $"{M.TargetProps.ToGroceryList()}'"
            );
    }
}
