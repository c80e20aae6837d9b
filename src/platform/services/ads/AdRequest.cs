namespace Quadform.Platform.Services.Ads;

/// <summary>What a load asks for; the game asks with no options.</summary>
public sealed class AdRequest
{
    /// <summary>An ad request with no options.</summary>
    public static AdRequest Build() => new();
}
