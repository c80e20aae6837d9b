using Quadform.Platform.Core;

namespace Quadform.Game.Story;

/// <summary>Fills a <see cref="width"/> × <see cref="height"/> grid with copies of <see cref="block"/>, row by row.</summary>
#pragma warning disable CS8981 // the grid spawners keep their scene-data names
public sealed class text : Component
{
    public SceneObject? block;
    public int width = 10, height = 4;

    protected override void OnStart() => GridPlacement.Fill(block, width, height, columnsOuter: false);
}
#pragma warning restore CS8981
