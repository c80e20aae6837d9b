/*
 * Gives names to ready-made Sky values, each created once and shared by whoever reads it. Day is
 * the same value as Sky.Day, while the rest are built from positional arguments, so their order
 * has to follow Sky's constructor.
 */
using Quadform.Platform.Render;
using Quadform.Scenes.Common;

namespace Quadform.Scenes.Data;

/// <summary>The skies levels are played under, by name.</summary>
public static class Skies
{
    public static readonly Sky Day = Sky.Day;
    /// <summary>
    /// The second entry of Levels writes out these same values itself, so a change here does not
    /// reach that mission.
    /// </summary>
    public static readonly Sky FurnaceGlow = new(Color.FromHex("#E0A458"), Color.FromHex("#F6DDB4"), Color.FromHex("#D9B98F"), 0.5f, 40, 130, -40, 60, 1.15f, Color.FromHex("#FFE3B8"));
    public static readonly Sky Dusk = new(Color.FromHex("#3B4B7A"), Color.FromHex("#E8937A"), Color.FromHex("#9C8FB5"), 0.55f, 30, 110, -22, -35, 0.95f, Color.FromHex("#FFC9A0"));
    public static readonly Sky Evening = new(Color.FromHex("#4A69BD"), Color.FromHex("#F8C291"), Color.FromHex("#C8B6A6"), 0.5f, 40, 130, -30, 20, 1.05f, Color.FromHex("#FFE0C0"));
    public static readonly Sky Overcast = new(Color.FromHex("#7F8C8D"), Color.FromHex("#D5DBDB"), Color.FromHex("#B2BABB"), 0.6f, 35, 120, -55, 70, 0.85f, Color.FromHex("#EEF2F3"));
    public static readonly Sky Night = new(Color.FromHex("#1B2440"), Color.FromHex("#46538A"), Color.FromHex("#7C86B5"), 0.6f, 30, 100, -45, 40, 0.8f, Color.FromHex("#C9D6FF"));
}
