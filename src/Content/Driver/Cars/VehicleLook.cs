using Engine.Storage;
using Game.State;

namespace Content.Driver.Cars;

/// <summary>
/// What the garage chose for the car: the paint (an index into <see cref="PaintTextures.All"/>, 0 being each
/// vehicle's own factory livery), the wheel rim (0 to 4), the plate background and the plate text.
/// </summary>
/// <param name="Paint">Index into <see cref="PaintTextures.All"/>.</param>
/// <param name="Rim">Index into <see cref="RimStyles.All"/>.</param>
/// <param name="PlateText">The text on both number plates, as stored (any length; the plate shows what fits).</param>
/// <param name="PlateBackground">Index into <see cref="PlateBackgrounds.All"/>.</param>
public readonly record struct VehicleLook(int Paint, int Rim, string PlateText, int PlateBackground)
{
    /// <summary>The plate of a car whose owner never typed one.</summary>
    public const string DefaultPlateText = "CD 2025";

    /// <summary>The factory look: own livery, the first rim, the default plate on the white background.</summary>
    public static VehicleLook Factory => new(0, 0, DefaultPlateText, 0);

    /// <summary>
    /// The look the garage stored. Values outside the catalogues fall back to the factory choice, as the garage
    /// itself leaves its default rim on screen for a stored rim it does not have.
    /// </summary>
    public static VehicleLook FromStore(StoredPreferences prefs)
    {
        ArgumentNullException.ThrowIfNull(prefs);
        int paint = prefs.GetInt(PrefKeys.SelectedPaint);
        int rim = prefs.GetInt(PrefKeys.SelectedRim);
        int plate = prefs.GetInt(PrefKeys.SelectedPlate);
        string text = prefs.GetInt(PrefKeys.NumberIsChanged) != 0 ? prefs.GetString(PrefKeys.CarNumberPlateText) : DefaultPlateText;
        return new VehicleLook(
            paint >= 0 && paint < PaintTextures.All.Count ? paint : 0,
            rim >= 0 && rim < RimStyles.All.Count ? rim : 0,
            text,
            plate >= 0 && plate < PlateBackgrounds.All.Count ? plate : 0);
    }
}
