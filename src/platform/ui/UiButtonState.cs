namespace Quadform.Platform.UI;

/// <summary>What a button shows: its tint and sprite follow the pointer and whether it can be used.</summary>
public enum UiButtonState { Normal, Highlighted, Pressed, Disabled }
