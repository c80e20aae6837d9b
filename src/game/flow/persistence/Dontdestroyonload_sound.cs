namespace Quadform.Game.Flow;

/// <summary>Kept across scene loads; a second object with the same tag destroys itself when created.</summary>
public sealed class Dontdestroyonload_sound : KeptWithTwinCheck
{
}
