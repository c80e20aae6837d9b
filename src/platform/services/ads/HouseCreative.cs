using Quadform.Platform.Render;

namespace Quadform.Platform.Services.Ads;

/// <summary>One of the house ads the simulated services fill their slots with: a headline, a line and colours.</summary>
public sealed record HouseCreative(string headline, string line, string action, Color background, Color accent, Color ink)
{
    /// <summary>The house ads, in the order the services hand them out.</summary>
    public static readonly HouseCreative[] All =
    [
        new("QUADFORM GARAGE", "Four forms. One hero. New paint schemes every week.", "PLAY NOW",
            Color.FromHex("#1B2A49"), Color.FromHex("#F39C12"), Color.white),
        new("DRONE RACE NIGHTS", "Fly the rooftops, beat the clock, take the crown.", "FLY NOW",
            Color.FromHex("#0F3D3E"), Color.FromHex("#4FD1C5"), Color.white),
        new("LION RUN", "Leap the scrapyard, outrun the brutes.", "RUN NOW",
            Color.FromHex("#4A1C40"), Color.FromHex("#F2C94C"), Color.white),
    ];

    static int next;

    internal static HouseCreative Next() => All[next++ % All.Length];

    internal static void Reset() => next = 0;
}
