namespace Vexar.Utilities;

/// <summary>The failure half of a request.</summary>
public interface IRequestCanRespondWithVexarException
{
    void Respond(VexarException f);
}

/// <summary>A request that is answered with success or with a failure.</summary>
public interface IFailableRequest : IRequest, IRequestCanRespondWithVexarException;

/// <summary>A request that is answered with a result or with a failure.</summary>
public interface IFailableRequest<TResult> : IRequest<TResult>, IRequestCanRespondWithVexarException;
