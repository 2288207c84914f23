namespace Ravelund.Server.Net;

/// <summary>Holds back what a step sends until the step has been committed.</summary>
sealed class Outbox
{
    readonly List<Action> deliveries = [];

    public void Add(Action delivery) => deliveries.Add(delivery);

    public void Deliver()
    {
        foreach (var delivery in deliveries)
            delivery();
        deliveries.Clear();
    }

    public void Discard() => deliveries.Clear();
}
