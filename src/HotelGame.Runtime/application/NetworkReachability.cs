/*
 * Names three network states: unreachable, carrier data and local area network.
 */
namespace Platform;

public enum NetworkReachability
{
    NotReachable,
    ReachableViaCarrierDataNetwork,
    ReachableViaLocalAreaNetwork,
}
