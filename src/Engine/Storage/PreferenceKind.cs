namespace Engine.Storage;

/// <summary>Which of the three value types a stored key holds. The numbers are written to disk: never renumber.</summary>
internal enum PreferenceKind : byte
{
    Int = 1,
    Float = 2,
    Text = 3,
}
