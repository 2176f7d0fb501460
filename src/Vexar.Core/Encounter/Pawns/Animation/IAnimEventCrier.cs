namespace Vexar.Core.Encounter;

/// <summary>Announces the moments marked in a body's animation clips.</summary>
public interface IAnimEventCrier
{
    SubEvent OnPrimePayload { get; }
    SubEvent OnPrimeIntroInit { get; }
    SubEvent OnPrimeOutroExit { get; }
    SubEvent<AnimPrimePunctuation> OnPrimePunctuation { get; }
    SubEvent<AnimMaintainPunctuation> OnMaintainPunctuation { get; }
    SubEvent<AnimFootstep> OnFootstep { get; }
    SubEvent<UniqueAnimEvent> OnUniqueAnimEvent { get; }
}

/// <summary>A beat in a priming animation, optionally at a labelled node of the body.</summary>
public readonly record struct AnimPrimePunctuation(Option<string> TargetPropLabel);

/// <summary>A beat in a maintaining animation, optionally at a labelled node of the body.</summary>
public readonly record struct AnimMaintainPunctuation(Option<string> TargetPropLabel);

/// <summary>A named moment of an animation.</summary>
public readonly record struct UniqueAnimEvent(string Label)
{
    public override string ToString() => Label;
}
