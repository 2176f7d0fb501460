namespace Vexar.Core.Encounter;

/// <summary>What an AI is doing right now.</summary>
public interface IAiIntention
{
    float ElapsedTime { get; }

    void StartAi();

    void EndAi();

    /// <summary>One decision, about once a second.</summary>
    void TickAi(float deltaTime);

    void FrameTick(float deltaTime);
}
