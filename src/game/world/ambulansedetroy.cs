namespace Quadform.Game.World;

#pragma warning disable CS8981 // the name scene data uses
/// <summary>An ambulance to wreck on the ambulance levels.</summary>
public sealed class ambulansedetroy : StrikeCounter
{
    public override bool CountsOn(int level) => level is 10 or 20;
}
#pragma warning restore CS8981
