namespace Engine.Platform;

/// <summary>Hands a checked web or store address to the system. Only ever called with addresses the policy accepted.</summary>
public interface IAddressOpener
{
    /// <summary>Opens the address; throws when the system refuses.</summary>
    void Open(Uri address);
}
