using SQLitePCL;

namespace Quadform.Platform.Storage;

/// <summary>Why a write did not reach the store's file; <see cref="None"/> when it did.</summary>
enum SaveProblem : byte { None, InUse, ReadOnly, ReadOnlyFolder, DiskFull, CannotOpen, CannotWrite }

static class SaveProblems
{
    /// <summary>What the player is told, once, when progress stops reaching the disk.</summary>
    public static string PlayerText(SaveProblem problem) => problem switch
    {
        SaveProblem.InUse => "Progress can't be saved right now: another program is using the save file.",
        SaveProblem.ReadOnly => "Progress can't be saved: the save file is read-only. Progress made now lasts until you quit.",
        SaveProblem.ReadOnlyFolder => "Progress can't be saved: the save folder is read-only. Progress made now lasts until you quit.",
        SaveProblem.DiskFull => "Progress can't be saved: the disk is full.",
        SaveProblem.CannotOpen => "Progress can't be saved: the save file can't be opened. Progress made now lasts until you quit.",
        _ => "Progress can't be saved: the save file can't be written.",
    };

    /// <summary>The problem behind an SQLite result code (primary or extended).</summary>
    public static SaveProblem OfResult(int code) => (code & 0xFF) switch
    {
        raw.SQLITE_OK or raw.SQLITE_DONE or raw.SQLITE_ROW => SaveProblem.None,
        raw.SQLITE_BUSY or raw.SQLITE_LOCKED => SaveProblem.InUse,
        raw.SQLITE_READONLY or raw.SQLITE_PERM or raw.SQLITE_AUTH => SaveProblem.ReadOnly,
        raw.SQLITE_FULL => SaveProblem.DiskFull,
        raw.SQLITE_CANTOPEN => SaveProblem.CannotOpen,
        _ => SaveProblem.CannotWrite,
    };
}
