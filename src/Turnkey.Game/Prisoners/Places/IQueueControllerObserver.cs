namespace Turnkey.Game.Prisoners.Places;

/// <summary>Hears the front of a queue become ready and leave.</summary>
public interface IQueueControllerObserver
{
    void QueueControllerOnFirstPrisonerReady(QueueController queueController, Prisoner prisoner);

    void QueueControllerOnFirstPrisonerLeft(QueueController queueController, Prisoner prisoner);
}
