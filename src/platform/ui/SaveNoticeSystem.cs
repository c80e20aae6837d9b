using Quadform.Platform.Core;

namespace Quadform.Platform.UI;

/// <summary>Shows the stored settings' notice (progress that cannot be saved) as a toast, at the end of a frame.</summary>
public sealed class SaveNoticeSystem : IWorldSystem
{
    /// <summary>Long enough to read two lines at the start of a session.</summary>
    public const float NoticeSeconds = 6f;

    public void EndOfFrame(World world)
    {
        if (world.HasSettings && world.Settings.TakeSaveNotice() is { } notice)
            Toast.Show(notice, NoticeSeconds);
    }
}
