namespace Quadform.Platform.Kits.Rpg;

/// <summary>Element numbers of damage; they index <see cref="CharacterStatus.elementEffective"/>.</summary>
public static class Elements
{
    public const int Normal = 0;
    public const int Fire = 1;
    public const int Ice = 2;
    public const int Earth = 3;
    public const int Wind = 4;
    public const int Lightning = 5;
    public const int Holy = 6;
    public const int Darkness = 7;

    /// <summary>How many element numbers there are (the length of a default effectiveness table).</summary>
    public const int Count = 8;

    /// <summary>A table with every element at 100 percent.</summary>
    public static int[] NormalTable()
    {
        var t = new int[Count];
        Array.Fill(t, 100);
        return t;
    }
}
