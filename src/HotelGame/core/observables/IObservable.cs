/*
 * Subscription and change signalling for a model; Observable implements it, notifying
 * synchronously inside SetChanged.
 */
namespace Core;

public interface IObservable
{
    void SetChanged();

    void AddObserver(IObserver observer);

    void RemoveObserver(IObserver observer);
}
