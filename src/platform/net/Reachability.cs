/*
 * Names the connection states that Network.reachability answers with; the enum's default is
 * NotReachable.
 */
namespace Quadform.Platform.Net;

public enum Reachability { NotReachable, ReachableViaCarrierDataNetwork, ReachableViaLocalAreaNetwork }
