using System.Numerics;
using Quadform.Platform.Core;

namespace Quadform.Bench;

/// <summary>Turns its object about the vertical axis, so moving boxes really move every frame.</summary>
internal sealed class Spin : Component
{
    public float degreesPerSecond = 45f;

    protected internal override void OnFrame() => transform.Rotate(new Vector3(0, degreesPerSecond * Time.deltaTime, 0));
}
