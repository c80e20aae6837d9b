namespace Quadform.Platform.Kits.Touch;

/// <summary>A control whose state is brought up to date once per frame, whoever asks first.</summary>
internal interface ITouchControl
{
    /// <summary>Updates the control for this frame; later calls in the same frame do nothing.</summary>
    void Refresh();
}
