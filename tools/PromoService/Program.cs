/*
 * Turns name/value argument pairs into a port and a store address, then runs a PromoServer until
 * told to stop. A pair that is unknown or has an invalid value returns 1 before anything listens.
 * The server answers on its own tasks while the main thread waits on an event.
 */
using System.Globalization;
using Quadform.PromoService;

// The promotion service for the game: `dotnet run --project tools/PromoService [-- --port N --store URL]`.
int port = 47615;
string store = PromoContent.DefaultStore;
for (int i = 0; i + 1 < args.Length; i += 2)
{
    switch (args[i])
    {
        case "--port" when int.TryParse(args[i + 1], NumberStyles.None, CultureInfo.InvariantCulture, out var p) && p is > 0 and < 65536:
            port = p;
            break;
        case "--store" when Uri.TryCreate(args[i + 1], UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttps || u.Scheme == Uri.UriSchemeHttp):
            store = args[i + 1];
            break;
        default:
            Console.Error.WriteLine($"usage: PromoService [--port N] [--store https://...]; not understood: {args[i]} {args[i + 1]}");
            return 1;
    }
}
using var server = new PromoServer(port, store);
Console.WriteLine($"promotion service on {server.Host} (feed {server.Host}{PromoContent.FeedPath}, offline list {server.Host}{PromoContent.OfflinePath}); Ctrl+C stops it");
using var done = new ManualResetEventSlim();
// Cancelling the default kill lets the main thread leave the wait and dispose the server.
Console.CancelKeyPress += (_, e) => { e.Cancel = true; done.Set(); };
AppDomain.CurrentDomain.ProcessExit += (_, _) => done.Set();
done.Wait();
return 0;
