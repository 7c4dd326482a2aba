/*
 * Receives the changed model itself, so one observer can tell several apart.
 */
namespace Core;

public interface IObserver
{
    void OnObjectChanged(Observable observable);
}
