using Game.Platform.Weapons;

namespace Content.Bot;

/// <summary>
/// Which of the carried guns to fight with: the held gun with rounds left that puts out the most damage while still
/// shooting straight when aimed, and when to reload.
/// </summary>
public static class BotArsenal
{
    /// <summary>Largest aimed spread (degrees) a gun may have to be picked while a tighter one has rounds.</summary>
    private const float AccurateSpread = 0.5f;

    /// <summary>
    /// The slot of the best gun to fight with, or -1 when none has rounds. With <paramref name="headFor"/> set, the gun
    /// that drops that target with the fewest shots to the head wins, so the killing shot is a head shot.
    /// </summary>
    public static int BestSlot(WeaponSet set, BotTarget? headFor = null)
    {
        int best = -1;
        float bestScore = float.MinValue;
        for (int i = 0; i < set.weapons.Count; i++)
        {
            Weapon gun = set.weapons[i];
            if (!gun.held || gun.ammo + gun.reserveAmmo <= 0)
            {
                continue;
            }

            float perSecond = gun.damage * Math.Max(1, gun.pellets) / MathF.Max(gun.fireInterval, 0.05f);
            float score = gun.aimSpread <= AccurateSpread ? perSecond : perSecond * 0.1f;
            if (headFor != null && gun.aimSpread <= AccurateSpread && gun.pellets <= 1)
            {
                float hits = MathF.Ceiling(MathF.Max(headFor.HitPoints, 1f) / MathF.Max(gun.damage * headFor.HeadMultiplier, 0.01f));
                score = (10000f / hits) + (perSecond * 0.01f);
            }
            if (score > bestScore)
            {
                bestScore = score;
                best = i;
            }
        }

        return best;
    }

    /// <summary>True when the drawn gun should be reloaded now: empty, or low while nothing is being fought.</summary>
    public static bool ShouldReload(Weapon gun, bool fighting)
    {
        if (gun.reloading || gun.reserveAmmo <= 0 || gun.ammo >= gun.magazineSize)
        {
            return false;
        }

        return gun.ammo == 0 || (!fighting && gun.ammo < gun.magazineSize * 0.5f);
    }
}
