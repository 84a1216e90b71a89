using Content.Kit;
using Content.Sounds;
using Game.Menus;
using Game.Platform.Weapons;

namespace Content.Menus;

/// <summary>
/// The gun shop's stock: one offer per gun the kit's player carries, in slot order. The bars are read off the kit's
/// own tuning of each gun, so the shop never tells a different story from the guns in play.
/// </summary>
public static class GunCatalogue
{
    private static readonly IReadOnlyList<GunOffer> All = Build();

    /// <summary>The offers by gun slot.</summary>
    public static IReadOnlyList<GunOffer> Offers => All;

    /// <summary>Coins per gun slot, as the menus take them.</summary>
    public static int[] Prices() => All.Select(o => o.Price).ToArray();

    /// <summary>Descriptions per gun slot.</summary>
    public static string[] Descriptions() => All.Select(o => o.Description).ToArray();

    /// <summary>Bar values per gun slot.</summary>
    public static GunSpecs[] Specs() => All.Select(o => o.Specs).ToArray();

    /// <summary>The bars of a tuned gun: reach, steadiness when aimed, zoom and the damage of one shot, each 0 to 1.</summary>
    public static GunSpecs SpecsOf(Weapon w)
    {
        static float Bar(float value) => Math.Clamp(value, 0.12f, 1f);
        float range = w.range / 400f;
        float stability = 1f - (0.5f * w.recoilUp / 6f) - (0.5f * w.aimSpread / 3.2f);
        float zoom = (60f - w.zoomFieldOfView) / 47f;
        float damage = w.damage * w.pellets / 120f;
        return new GunSpecs(Bar(range), Bar(stability), Bar(zoom), Bar(damage));
    }

    private static List<GunOffer> Build()
    {
        var offers = new List<GunOffer>();
        foreach (GunKind kind in Enum.GetValues<GunKind>())
        {
            var tuned = new Weapon();
            GunTuning.Apply(tuned, kind, SoundLibrary.Shared);
            (string name, int price, string description) = kind switch
            {
                GunKind.Pistol => ("PISTOL", 0, "A quick, accurate sidearm. Twelve rounds and a fast reload: the gun every mission starts with."),
                GunKind.Rifle => ("ASSAULT RIFLE", 2500, "Fully automatic with a thirty-round magazine. Holds steady on target at medium range."),
                GunKind.Shotgun => ("SHOTGUN", 4000, "Eight pellets a shot. Clears a room at close quarters, useless past the street."),
                GunKind.Sniper => ("SNIPER RIFLE", 6000, "Bolt action with a long scope. One shot, one soldier, from across the map."),
                GunKind.Smg => ("SMG", 3000, "A compact submachine gun that empties a magazine in two seconds. Deadly round a corner, wild at range."),
                GunKind.Pdr => ("PDR", 9000, "A bullpup defence rifle with a red-dot sight: fast, steady and hard-hitting. The industrial missions ask for it."),
                _ => (tuned.displayName, 8000, tuned.displayName),
            };
            offers.Add(new GunOffer(kind, name, price, description, SpecsOf(tuned)));
        }

        return offers;
    }
}
