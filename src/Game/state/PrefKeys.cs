using System.Globalization;

namespace Game.State;

/// <summary>
/// Every key the game keeps in the stored preferences. These names and the value type each one holds are the
/// save format of the game: renaming one orphans every player's saved value, so they are written exactly once, here.
/// </summary>
public static class PrefKeys
{
    // Shooter progress, coins and guns.
    /// <summary>The coin balance shown in every menu (int); no spending path takes it below 0.</summary>
    public const string TotalCoins = "TotalCoins";

    /// <summary>The shooter level to play, 0-based (int).</summary>
    public const string SelectedLevel = "SelectedLevel";

    /// <summary>Shooter progress: how far the open levels reach (int).</summary>
    public const string UnlockLevel = "UnlockLevel";

    /// <summary>The gun slot equipped for play, 0-based (int).</summary>
    public const string SelectedGun = "SelectedGun";

    /// <summary>1 when gun slot 5 is owned (int); it gates level 15.</summary>
    public const string Gun5Purchased = "Gun5Purchased";

    /// <summary>The environment of the chosen chapter (text).</summary>
    public const string LoadedGameEnvironment = "LoadedGameEnvironment";

    /// <summary>1 to open the main menu straight on the chapter selection (int).</summary>
    public const string IsMissionNext = "IsMissionNext";

    /// <summary>1 when automatic fire is on during play (int).</summary>
    public const string AutoShoot = "AutoShoot";

    /// <summary>Grenades bought in the gun shop and not thrown yet (int); a mission hands them out on top of its own few.</summary>
    public const string Grenades = "Grenades";

    // Settings and sound. "Music" holds an int (toggle) or a float (volume), whichever was written last.
    /// <summary>The position of the camera-sensitivity slider in the menus (int).</summary>
    public const string Sensitivity = "Sensitivity";

    /// <summary>The menu's music: 1 muted as an int from the toggle, or the listener volume as a float from the slider.</summary>
    public const string Music = "Music";

    /// <summary>Volume of all sound sources, 0 to 1 (float).</summary>
    public const string Sounds = "Sounds";

    /// <summary>1 when sound is on; anything else pauses all audio (int).</summary>
    public const string SoundOnOrOff = "SoundOnOrOff";

    /// <summary>3 when ambient sound is on, 0 when off (int).</summary>
    public const string AmbientSound = "AmbientSound";

    /// <summary>3 when the colour-grade switch is on, 0 when off (int).</summary>
    public const string AmplifyColor = "AmplifyColor";

    /// <summary>3 when the bloom switch is on, 0 when off (int).</summary>
    public const string Bloom = "Bloom";

    /// <summary>3 when the fog switch is on, 0 when off (int).</summary>
    public const string Fog = "Fog";

    /// <summary>3 when the frame-rate readout is on, 0 when off (int).</summary>
    public const string ShowFPS = "ShowFPS";

    /// <summary>The view-distance slider's value (float).</summary>
    public const string ViewDistance = "ViewDistance";

    /// <summary>1 once the one-time automatic graphics choice has been made (int).</summary>
    public const string Settings = "Settings";

    /// <summary>The graphics tier, 1 to 4, the automatic choice picked (int).</summary>
    public const string Graphics = "Graphics";

    // Vehicle menus.
    /// <summary>The chosen car or truck (int).</summary>
    public const string Vehicle = "Vehicle";

    /// <summary>Car 1's purchase flag, read only for a diagnostic line (int).</summary>
    public const string Car1 = "Car1";

    /// <summary>1 when car 2 is bought (int).</summary>
    public const string Car2 = "Car2";

    /// <summary>1 when car 3 is bought (int).</summary>
    public const string Car3 = "Car3";

    /// <summary>The vehicle level chosen, 20 for free driving (int).</summary>
    public const string Level = "Level";

    /// <summary>The current normal-mode vehicle level, stored as index + 1 (int).</summary>
    public const string Level_1 = "Level_1";

    /// <summary>The current parking level, 0-based (int).</summary>
    public const string MyLevel = "MyLevel";

    /// <summary>The level chosen on the vehicle level list (int).</summary>
    public const string LevelID = "LevelID";

    /// <summary>The same choice, kept for a diagnostic line (int).</summary>
    public const string MenueSelectedLevel = "MenueSelectedLevel";

    /// <summary>The driving mode: 0 free, 1 checkpoints, 2 radar, 3 parking (int).</summary>
    public const string Mood = "Mood";

    /// <summary>1 when free driving was chosen (int).</summary>
    public const string FreeMood = "FreeMood";

    /// <summary>3 when the night-mode switch is on, 0 when off (int).</summary>
    public const string NightMode = "NightMode";

    /// <summary>1 once the player opened the store page from the rate prompt (int).</summary>
    public const string RateUs = "RateUs";

    /// <summary>The step, 0 to 3, of the rate prompt's cycle at menu start (int).</summary>
    public const string RateUsCheck = "RateUsCheck";

    /// <summary>The step, 0 to 2, of the vehicle menu's background cycle (int).</summary>
    public const string MainBg = "MainBg";

    /// <summary>The wheel rim, 0 to 4 (int).</summary>
    public const string SelectedRim = "SelectedRim";

    /// <summary>1 once the player has typed a number plate (int).</summary>
    public const string NumberIsChanged = "NumberIsChanged";

    /// <summary>The number plate text (text).</summary>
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
    /// <summary>Which reward the next rewarded video grants (int).</summary>
    public const string rewardID = "rewardID";

    /// <summary>A coin counter raised by rewarded videos, apart from the balance (int).</summary>
    public const string PlayerCoins = "PlayerCoins";

    /// <summary>The house-ad picture to show next (int).</summary>
    public const string Ad = "Ad";

    // Kept by platform components; listed so no game key collides with them.
    /// <summary>Days claimed in the daily reward's current run (int).</summary>
    public const string LastReward = "LastReward";

    /// <summary>UTC time of the last daily-reward claim, as round-trip text.</summary>
    public const string LastRewardTime = "LastRewardTime";

    /// <summary>Hours added to the daily reward's clock, for trying it out (int).</summary>
    public const string DebugTime = "DebugTime";

    /// <summary>The kit's pause menu writes it and its player controller reads it at start (text).</summary>
    public const string GameType = "Game Type";

    /// <summary>Keys that hold a wall-clock time, which no two runs share: a run's state digest leaves them out.</summary>
    public static readonly IReadOnlySet<string> WallClockKeys = new HashSet<string>(StringComparer.Ordinal) { LastRewardTime };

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
