using Quadform.Scenes.Data;

namespace Quadform.Scenes.Tests;

/// <summary>Theory rows taken from the game's own tables, so a new level or character is tested without touching the tests.</summary>
public static class GameTables
{
    /// <summary>Every level number, from 1.</summary>
    public static TheoryData<int> LevelNumbers
    {
        get
        {
            var rows = new TheoryData<int>();
            for (int n = 1; n <= Levels.All.Count; n++) rows.Add(n);
            return rows;
        }
    }

    /// <summary>Every language index of the language panel, from 0.</summary>
    public static TheoryData<int> LanguageIndices
    {
        get
        {
            var rows = new TheoryData<int>();
            for (int i = 0; i < Lang.LanguageTable.All.Count; i++) rows.Add(i);
            return rows;
        }
    }

    /// <summary>Every character index, from 0, in selection order.</summary>
    public static TheoryData<int> CharacterIndices
    {
        get
        {
            var rows = new TheoryData<int>();
            for (int i = 0; i < Characters.All.Count; i++) rows.Add(i);
            return rows;
        }
    }
}
