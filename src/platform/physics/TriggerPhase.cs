/*
 * Tells whether a trigger pair has begun, goes on or has ended.
 */
namespace Quadform.Platform.Physics;

internal enum TriggerPhase : byte { Enter, Stay, Leave }
