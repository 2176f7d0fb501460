/*
 * Holds small pin rules, each a data model tied by attribute to a controller that acts on the
 * chassis from its constructor. They set whether and how the pin is interacted with, its verb, its
 * title words, a tutorial on selection and the place of its emojis. Most write to the chassis once
 * and keep nothing. The tutorial and emoji rules leave something behind, a subscription and a
 * custom root, so those two override Dispose to take it away and must be disposed when the pin is
 * done with them.
 */
namespace Vexar.Core.Map;

/// <summary>The pin offers no interaction.</summary>
public sealed class CannotInteractRuleModel : PinRuleModel
{
    public override int PinRulePriority => 5;

    public override string ToString() => nameof(CannotInteractRuleModel);
}

/// <inheritdoc cref="CannotInteractRuleModel"/>
[BoundToRuleModel(typeof(CannotInteractRuleModel))]
public sealed class CannotInteractPinRule : PinRuleController<CannotInteractRuleModel>
{
    public CannotInteractPinRule(IPinChassis chassis, CannotInteractRuleModel m)
        : base(chassis, m) => chassis.CanInteract = false;
}

/// <summary>How an interaction with the pin begins.</summary>
public sealed class CustomInteractUx : PinRuleModel
{
    public override int PinRulePriority => 60;

    public PinInteractionProtocol CustomInteractionProtocol { get; set; } = PinInteractionProtocol.None;

    public override string ToString() => $"{nameof(CustomInteractUx)} '{CustomInteractionProtocol}'";
}

/// <inheritdoc cref="CustomInteractUx"/>
[BoundToRuleModel(typeof(CustomInteractUx))]
public sealed class CustomInteractUxPinRule : PinRuleController<CustomInteractUx>
{
    /// <summary>
    /// The value is written whatever it is, so a model left at its default sets the protocol to
    /// None.
    /// </summary>
    public CustomInteractUxPinRule(IPinChassis chassis, CustomInteractUx m)
        : base(chassis, m) => chassis.InteractionProtocol = m.CustomInteractionProtocol;
}

/// <summary>The word on the pin's interact button.</summary>
public sealed class InteractVerbRuleModel : PinRuleModel
{
    public override int PinRulePriority => 5;

    /// <summary>
    /// Left at Missing, or at any id the loc repo does not have, it makes the controller leave the
    /// pin's verb alone.
    /// </summary>
    public LocId InteractLoc { get; set; } = LocId.Missing;

    public override string ToString() => $"{nameof(InteractVerbRuleModel)} '{InteractLoc.Code}'";
}

/// <summary>Sets the verb when it has a text; else the pin keeps its own.</summary>
[BoundToRuleModel(typeof(InteractVerbRuleModel))]
public sealed class InteractVerbPinRule : PinRuleController<InteractVerbRuleModel>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    public InteractVerbPinRule(IPinChassis chassis, InteractVerbRuleModel m)
        : base(chassis, m)
    {
        // The chassis exposes the verb as an IBindable, so it is set only where the object behind
        // it is a Bindable; with any other kind the rule does nothing.
        if (_locRepo.Has(m.InteractLoc) && chassis.InteractLoc is Bindable<LocId> verb)
            verb.Set(m.InteractLoc);
    }
}

/// <summary>A word added to the pin's title.</summary>
public sealed class PinTitleAffix : PinRuleModel
{
    /// <summary>
    /// One number serves twice: as the rule's own priority and as the priority of the affix in the
    /// title.
    /// </summary>
    public override int PinRulePriority => Priority;

    public LocId Text { get; set; } = LocId.Missing;
    public LocId Description { get; set; } = LocId.Missing;
    public AffixType AffixType { get; set; } = AffixType.Prefix;
    public Color Color { get; set; } = Color.White;
    public int Priority { get; set; }

    public override string ToString() =>
        $"{nameof(PinTitleAffix)} p{Priority} {AffixType} {Text.Code}, description: {Description.Code}, color: {Color}";
}

/// <inheritdoc cref="PinTitleAffix"/>
[BoundToRuleModel(typeof(PinTitleAffix))]
public sealed class PinTitleAffixPinRule : PinRuleController<PinTitleAffix>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    /// <summary>
    /// The description is fetched with TryGet, which may come back without a value, so an affix can
    /// go in with no description. The text goes through Get and is expected to exist.
    /// </summary>
    public PinTitleAffixPinRule(IPinChassis chassis, PinTitleAffix m)
        : base(chassis, m) =>
        chassis.Title.AddAffix(
            new(_locRepo.Get(m.Text), _locRepo.TryGet(m.Description), m.AffixType, m.Color, m.Priority)
        );
}

/// <summary>One of a set of words added to the pin's title, the same one each time the pin is built.</summary>
public sealed class PinTitleAffixFromSet : PinRuleModel
{
    public override int PinRulePriority => 60;

    public LocId Description { get; set; } = LocId.Missing;
    /// <summary>
    /// Each entry brings its own text, type and priority, while the description and colour above
    /// and below are shared by whichever entry is picked.
    /// </summary>
    public RawAffix[] Affixes { get; set; } = [];
    public Color Color { get; set; } = Color.White;

    public override string ToString() =>
        $"{nameof(PinTitleAffixFromSet)} affixes: '{Affixes.ToGroceryList()}', "
        + $"description: {Description.Code}, color: {Color}";
}

/// <inheritdoc cref="PinTitleAffixFromSet"/>
[BoundToRuleModel(typeof(PinTitleAffixFromSet))]
public sealed class PinTitleAffixFromSetPinRule : PinRuleController<PinTitleAffixFromSet>
{
    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    public PinTitleAffixFromSetPinRule(IPinChassis chassis, PinTitleAffixFromSet m)
        : base(chassis, m)
    {
        // Entries without a text are dropped before the draw, so the pick can't land on one: of
        // four entries with one text missing, the draw is among three. Adding, removing or
        // reordering entries, or filling in a missing text, can therefore change which word a pin
        // gets.
        var valid = m
            .Affixes.Select(raw => (raw, text: _locRepo.TryGet(raw.Text)))
            .Where(pair => pair.text.HasVal)
            .ToArray();
        // Reached both when the set is empty and when none of its texts exist; the title then
        // stays as it was.
        if (valid is [])
        {
            Log.Info($"{nameof(PinTitleAffixFromSetPinRule)} @ '{chassis.DebugName}' failed, validAffixes is empty");
            return;
        }
        // Drawing from PinRand is what keeps the word the same between builds of the pin; another
        // source of chance would break that.
        var (picked, text) = valid.Random(PinRand());
        // The filter above kept only entries with a text, so the empty fallback is not reached.
        chassis.Title.AddAffix(
            new(text.ValOr(""), _locRepo.TryGet(m.Description), picked.AffixType, m.Color, picked.Priority)
        );
    }
}

/// <summary>A tutorial asked for each time the pin is selected.</summary>
public sealed class ShowTutorialOnSelectRuleModel : PinRuleModel
{
    public override int PinRulePriority => 5;

    public Id<TutorialModel> TutorialId { get; set; }
    public TutorialRequest.TutorialStyle Style { get; set; } = TutorialRequest.TutorialStyle.PopUp;
    /// <summary>
    /// Handed on with each request; this rule keeps no count of its own of what has been shown.
    /// </summary>
    public TutorialVisibilityProtocol Visibility { get; set; } = TutorialVisibilityProtocol.ShowOncePerCharacter;

    public override string ToString() => $"{nameof(ShowTutorialOnSelectRuleModel)} {TutorialId}";
}

/// <inheritdoc cref="ShowTutorialOnSelectRuleModel"/>
[BoundToRuleModel(typeof(ShowTutorialOnSelectRuleModel))]
public sealed class ShowTutorialOnSelectPinRule : PinRuleController<ShowTutorialOnSelectRuleModel>
{
    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    private CancelBundle _cancels = new();

    /// <summary>
    /// Asks on each change to Selected, so selecting the pin again asks again. Changes to other
    /// states are passed over.
    /// </summary>
    public ShowTutorialOnSelectPinRule(IPinChassis chassis, ShowTutorialOnSelectRuleModel m)
        : base(chassis, m) =>
        _cancels += chassis.OnSelectStateChanged.Subscribe(change =>
        {
            if (change.New == PinSelectState.Selected)
                _tutorials.Show(new(M.TutorialId, M.Style, M.Visibility));
        });

    public override void Dispose()
    {
        // Without this the chassis's event would go on calling the handler, and tutorials would be
        // asked for after the rule had ended.
        _cancels.Clear();
        base.Dispose();
    }
}

/// <summary>A place above the pin for its emojis.</summary>
public sealed class CustomEmojiRootRuleModel : PinRuleModel
{
    public override int PinRulePriority => 60;

    public Vector3 Pos { get; set; }

    public override string ToString() => $"{nameof(CustomEmojiRootRuleModel)} pos: '{Pos}'";
}

/// <summary>Floats the pin's emojis at the given place, relative to the pin.</summary>
[BoundToRuleModel(typeof(CustomEmojiRootRuleModel))]
public sealed class CustomEmojiRootPinRule : PinRuleController<CustomEmojiRootRuleModel>
{
    /// <summary>
    /// The root wraps the pin's own tref with Pos as an offset, so it is tied to the pin and not to
    /// a fixed spot in the world.
    /// </summary>
    public CustomEmojiRootPinRule(IPinChassis chassis, CustomEmojiRootRuleModel m)
        : base(chassis, m) =>
        chassis.SetEmojiRoot(
            new Option<ITref>(new WrapTref(chassis.AsTref, m.Pos, Vector3.Zero, Quaternion.Identity, Vector3.Zero))
        );

    public override void Dispose()
    {
        // Hands back an empty option, so that the chassis does not keep a root made by a rule that
        // has ended.
        Chassis.SetEmojiRoot(default);
        base.Dispose();
    }
}
