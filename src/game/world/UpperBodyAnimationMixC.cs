using Quadform.Platform.Anim;
using Quadform.Platform.Core;
using Quadform.Platform.Kits.Rpg;

namespace Quadform.Game.World;

/// <summary>When the scene starts, lets the listed clips move only the upper body of the model.</summary>
public sealed class UpperBodyAnimationMixC : Component
{
    /// <summary>The model with the clip animation; the character status's model when empty.</summary>
    public SceneObject? mainModel;
    public Transform? upperBody;
    /// <summary>Clips to limit to the upper body, up to the first empty entry.</summary>
    public List<AnimClip?> animationFile = [null];

    protected override void OnStart()
    {
        mainModel ??= GetComponent<CharacterStatus>()?.mainModel;
        var clips = mainModel?.GetComponent<ClipAnimation>();
        if (clips == null || upperBody == null) return;
        for (int i = 0; i < animationFile.Count; i++)
        {
            var clip = animationFile[i];
            if (clip == null) break;
            clips.AddMixingTransform(clip.name, upperBody);
        }
    }
}
