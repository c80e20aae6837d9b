using System.Globalization;
using Quadform.Platform.UI;

namespace Quadform.Game.Flow;

/// <summary>A coin total that follows a number every frame and builds a new string only when the number changes.</summary>
public sealed class CoinText
{
    int shown = int.MinValue;

    public void Show(UiText? text, int value)
    {
        if (text == null || (value == shown && text.text.Length > 0)) return;
        shown = value;
        text.text = value.ToString(CultureInfo.InvariantCulture);
    }
}
