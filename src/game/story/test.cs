using Quadform.Platform.Core;

namespace Quadform.Game.Story;

/// <summary>Fills a <see cref="w"/> × <see cref="h"/> grid with copies of <see cref="cude"/>, column by column.</summary>
#pragma warning disable CS8981 // the grid spawners keep their scene-data names
public sealed class test : Component
{
    public SceneObject? cude;
    public int w = 10, h = 4;

    protected override void OnStart() => GridPlacement.Fill(cude, w, h, columnsOuter: true);
}
#pragma warning restore CS8981
