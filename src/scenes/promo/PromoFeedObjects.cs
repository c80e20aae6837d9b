using Quadform.Game.Promo;
using Quadform.Platform.Core;
using Quadform.Platform.UI;

namespace Quadform.Scenes.Promo;

/// <summary>What <see cref="PromoPanels.Feed"/> made, for the screen that holds it.</summary>
public sealed record PromoFeedObjects(CallForData feed, SceneObject scroller, SceneObject shortElement, JsonScrollHandler list, UiScrollView view,
    UiButton promoButton, JsonConvert buttonDriver);
