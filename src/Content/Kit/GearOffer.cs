namespace Content.Kit;

/// <summary>One row of gear as the shop sells it: its name, the coins a pack costs, the description and the pack's size.</summary>
/// <param name="ShopName">The name on the shop row.</param>
/// <param name="Price">Coins one pack costs.</param>
/// <param name="Description">The shop's description.</param>
/// <param name="PackSize">How many come in a pack.</param>
public sealed record GearOffer(string ShopName, int Price, string Description, int PackSize);
