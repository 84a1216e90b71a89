namespace Content.Kit;

/// <summary>
/// The gear beside the guns, one row each: what a mission hands out and what the shop sells. The knife is carried on
/// every mission and sold by nobody; grenades come a few to a mission and more by the pack.
/// </summary>
public static class GearTable
{
    /// <summary>The grenades every mission starts with, before the ones bought in the shop.</summary>
    public const int MissionGrenades = 3;

    /// <summary>The shop's grenade row.</summary>
    public static GearOffer Grenades { get; } = new(
        "GRENADES",
        600,
        "A pack of three frag grenades, carried into every mission on top of its own three until you throw them. G throws one: a 2.5 s fuse and a 5 m blast that knocks crates flying.",
        3);
}
