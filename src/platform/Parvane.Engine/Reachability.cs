/*
 * Tells a carrier's network from a local one, with None as the default value.
 */
namespace Parvane.Engine;

public enum Reachability
{
    None,
    CarrierNetwork,
    LocalNetwork,
}
