namespace Game.Platform.Ads;

/// <summary>What a scripted viewer answers on the consent dialog.</summary>
public enum ConsentChoice
{
    /// <summary>Leaves the dialog up.</summary>
    Leave,

    /// <summary>Gives consent.</summary>
    Consent,

    /// <summary>Refuses consent.</summary>
    Decline,
}
