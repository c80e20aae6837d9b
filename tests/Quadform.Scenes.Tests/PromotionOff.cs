using System.Runtime.CompilerServices;
using Quadform.Game.Promo;

namespace Quadform.Scenes.Tests;

/// <summary>
/// These tests run the game's screens with no promotion service beside them: the promotion is off
/// unless a test starts the service and points the game at it (and switches it off again after).
/// </summary>
internal static class PromotionOff
{
#pragma warning disable CA2255 // a test assembly's own start-up, not a library's
    [ModuleInitializer]
    internal static void AtStart() => PromoSettings.Off();
#pragma warning restore CA2255
}
