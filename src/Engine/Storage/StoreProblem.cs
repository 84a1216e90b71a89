namespace Engine.Storage;

/// <summary>Why the store's file could not be opened for writing, which decides what happens to it.</summary>
internal enum StoreProblem
{
    /// <summary>The file fails SQLite's checks or is not ours: it is moved aside and the store starts afresh.</summary>
    Damaged,

    /// <summary>Another process holds the file: it is left alone.</summary>
    InUse,

    /// <summary>The file was read (its values are loaded) but cannot be written: changes last only for this run.</summary>
    ReadOnly,

    /// <summary>The file (or something beside it) cannot be used at all: it is left alone.</summary>
    Unusable,
}
