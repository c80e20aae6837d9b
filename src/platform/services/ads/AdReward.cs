namespace Quadform.Platform.Services.Ads;

/// <summary>What the primary service says a watched ad earned: its own type and amount.</summary>
public sealed class AdReward(string type, double amount) : EventArgs
{
    public string Type { get; } = type;
    public double Amount { get; } = amount;
}
