namespace Quadform.Platform.Core;

/// <summary>Something a click presses (UI buttons); hosts and tools press it by object name.</summary>
public interface IPressable
{
    /// <summary>Acts as a click would; returns whether it fired.</summary>
    bool Press();
}
