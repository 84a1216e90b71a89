using System.Globalization;

namespace Game.State;

/// <summary>
/// Every key the game keeps in the stored preferences. These names and the value type each one holds are the
/// save format of the game: renaming one orphans every player's saved value, so they are written exactly once, here.
/// </summary>
public static class PrefKeys
{
    // Shooter progress, coins and guns.
    public const string TotalCoins = "TotalCoins";
    public const string SelectedLevel = "SelectedLevel";
    public const string UnlockLevel = "UnlockLevel";
    public const string SelectedGun = "SelectedGun";
    public const string Gun5Purchased = "Gun5Purchased";
    public const string LoadedGameEnvironment = "LoadedGameEnvironment";
    public const string IsMissionNext = "IsMissionNext";
    public const string AutoShoot = "AutoShoot";

    // Settings and sound. "Music" holds an int (toggle) or a float (volume), whichever was written last.
    public const string Sensitivity = "Sensitivity";
    public const string Music = "Music";
    public const string Sounds = "Sounds";
    public const string SoundOnOrOff = "SoundOnOrOff";
    public const string AmbientSound = "AmbientSound";
    public const string AmplifyColor = "AmplifyColor";
    public const string Bloom = "Bloom";
    public const string Fog = "Fog";
    public const string ShowFPS = "ShowFPS";
    public const string ViewDistance = "ViewDistance";
    public const string Settings = "Settings";
    public const string Graphics = "Graphics";

    // Vehicle menus.
    public const string Vehicle = "Vehicle";
    public const string Car1 = "Car1";
    public const string Car2 = "Car2";
    public const string Car3 = "Car3";
    public const string Level = "Level";
    public const string Level_1 = "Level_1";
    public const string MyLevel = "MyLevel";
    public const string LevelID = "LevelID";
    public const string MenueSelectedLevel = "MenueSelectedLevel";
    public const string Mood = "Mood";
    public const string FreeMood = "FreeMood";
    public const string NightMode = "NightMode";
    public const string RateUs = "RateUs";
    public const string RateUsCheck = "RateUsCheck";
    public const string MainBg = "MainBg";
    public const string SelectedRim = "SelectedRim";
    public const string NumberIsChanged = "NumberIsChanged";
    public const string CarNumberPlateText = "CarNumberPlateText";

    /// <summary>Paint chosen in the garage (int): an index into the garage's paint textures, 0 = the car's own livery.</summary>
    public const string SelectedPaint = "SelectedPaint";

    /// <summary>Number-plate background chosen in the garage (int).</summary>
    public const string SelectedPlate = "SelectedPlate";

    /// <summary>Siren sound chosen in the garage (int), played by the police car in play.</summary>
    public const string SelectedSiren = "SelectedSiren";

    /// <summary>
    /// The model to drive (int): 0–2 the cars, 3–5 the trucks. Written beside "Vehicle" by every vehicle menu,
    /// because the two car menus store "Vehicle" with different codes and the truck menu reuses the cars' codes.
    /// </summary>
    public const string VehicleModel = "VehicleModel";

    // Ads and rewards.
    public const string rewardID = "rewardID";
    public const string PlayerCoins = "PlayerCoins";
    public const string Ad = "Ad";

    // Kept by platform components; listed so no game key collides with them.
    public const string LastReward = "LastReward";
    public const string LastRewardTime = "LastRewardTime";
    public const string DebugTime = "DebugTime";
    public const string GameType = "Game Type";

    /// <summary>"Gun" + n + "Purchased": 1 when gun slot n (0-based) is owned.</summary>
    public static string GunPurchased(int n) => "Gun" + Number(n) + "Purchased";

    /// <summary>"Level" + n: 3 when normal-mode vehicle level n (0-based) is bought.</summary>
    public static string VehicleLevel(int n) => "Level" + Number(n);

    /// <summary>"LevelP" + n: 3 when parking-mode vehicle level n (0-based) is bought.</summary>
    public static string ParkingLevel(int n) => "LevelP" + Number(n);

    /// <summary>"Level_unlock" + n: "T" when level button n (2 to 20) is open.</summary>
    public static string LevelUnlock(int n) => "Level_unlock" + Number(n);

    private static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);
}
