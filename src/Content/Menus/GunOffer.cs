using Content.Kit;
using Game.Menus;

namespace Content.Menus;

/// <summary>One gun as the shop sells it: the kit's gun in its slot, its shop name, price, description and bars.</summary>
/// <param name="Kind">The kit's gun in this slot.</param>
/// <param name="Name">The name on the shop button.</param>
/// <param name="Price">Coins it costs (0 for the gun everybody owns).</param>
/// <param name="Description">The shop's description.</param>
/// <param name="Bars">The four bar values.</param>
public sealed record GunOffer(GunKind Kind, string Name, int Price, string Description, GunSpecs Bars);
