using Quadform.Platform.Core;
using Quadform.Testing;

namespace Quadform.Platform.Tests.Core;

/// <summary>A bare world with an empty scene (or the given ones) and a fixed 1/60 s frame.</summary>
internal sealed class TestWorld(SceneList? scenes = null) : TestHost(null, scenes)
{
    public const float Dt = 1f / 60f;
}
