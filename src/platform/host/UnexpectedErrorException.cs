namespace Quadform.Platform.Host;

/// <summary>Thrown by the headless host when the game logged an error nobody said to expect.</summary>
public sealed class UnexpectedErrorException(string message) : Exception(message);
