using Content.Kit;
using Content.Sounds;
using Game.Menus;
using Game.Platform.Weapons;

namespace Content.Menus;

/// <summary>
/// The gun shop's stock: one offer per row of the gun table, in slot order. The bars are read off the weapon each
/// row tunes, so the shop never tells a different story from the guns in play.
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
    public static GunSpecs[] Bars() => All.Select(o => o.Bars).ToArray();

    /// <summary>The bars of a tuned gun: reach, steadiness when aimed, zoom and the damage of one shot, each 0 to 1.</summary>
    public static GunSpecs BarsOf(Weapon w)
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
        foreach (GunDefinition row in GunTable.All)
        {
            var tuned = new Weapon();
            row.ApplyTo(tuned, SoundLibrary.Shared);
            offers.Add(new GunOffer(row.Kind, row.ShopName, row.Price, row.Description, BarsOf(tuned)));
        }

        return offers;
    }
}
