namespace Quadform.Platform.Audio;

/// <summary>A one-shot a source started: the voice and which of its plays it was.</summary>
internal readonly record struct OneShotTicket(ClipVoice? voice, int serial)
{
    internal bool StillPlaying => voice != null && voice.serial == serial;
}
