namespace Engine.Rendering;

/// <summary>Something kept in a <see cref="RegistryList{T}"/>: it remembers its slot so leaving is O(1).</summary>
internal interface IRegistryMember
{
    /// <summary>The slot in the list, or -1 while not in one.</summary>
    int RegistryIndex { get; set; }
}
