/*
 * Guards the names under which progress is saved, since a changed key would make existing values
 * unreachable. Fixed keys are read from PrefKeys by reflection, so a new constant is checked
 * without editing the test, and composed keys are compared with literal spellings.
 */
using System.Globalization;
using System.Reflection;
using Game.State;

namespace Game.Tests.State;

public sealed class PrefKeysTests
{
    [Fact]
    public void Every_fixed_key_is_spelled_like_its_field_and_none_repeats()
    {
        // IsLiteral keeps only constants, whose values can be read without an instance. The cast
        // requires each to be a string.
        var keys = typeof(PrefKeys).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .ToDictionary(f => f.Name, f => (string)f.GetRawConstantValue()!);

        // GameType is left out because its key contains a space, which no field name can.
        foreach ((string field, string key) in keys.Where(k => k.Key != nameof(PrefKeys.GameType)))
        {
            Assert.Equal(field, key);
        }

        Assert.Equal("Game Type", PrefKeys.GameType);
        Assert.Equal(keys.Count, keys.Values.Distinct(StringComparer.Ordinal).Count());
    }

    [Theory]
    [InlineData(0, "Gun0Purchased", "Level0", "LevelP0", "Level_unlock0")]
    [InlineData(1, "Gun1Purchased", "Level1", "LevelP1", "Level_unlock1")]
    [InlineData(5, "Gun5Purchased", "Level5", "LevelP5", "Level_unlock5")]
    [InlineData(10, "Gun10Purchased", "Level10", "LevelP10", "Level_unlock10")]
    [InlineData(20, "Gun20Purchased", "Level20", "LevelP20", "Level_unlock20")]
    public void Composed_keys_write_the_number_in_plain_decimal(int n, string gun, string level, string parking, string unlock)
    {
        CultureInfo saved = CultureInfo.CurrentCulture;
        // A culture with its own digits must not leak into the save format.
        CultureInfo.CurrentCulture = new CultureInfo("ar-SA");
        // The finally block restores the culture even when an assertion throws, so later tests on
        // this thread are unaffected.
        try
        {
            Assert.Equal(gun, PrefKeys.GunPurchased(n));
            Assert.Equal(level, PrefKeys.VehicleLevel(n));
            Assert.Equal(parking, PrefKeys.ParkingLevel(n));
            Assert.Equal(unlock, PrefKeys.LevelUnlock(n));
        }
        finally
        {
            CultureInfo.CurrentCulture = saved;
        }
    }

    /// <summary>
    /// Both spellings must reach the same stored entry, or a purchase saved through one would be
    /// missed through the other.
    /// </summary>
    [Fact]
    public void The_fixed_gun_key_matches_the_composed_one()
        => Assert.Equal(PrefKeys.Gun5Purchased, PrefKeys.GunPurchased(5));
}
