using Engine.Core;
using Engine.Ui;
using Game.State;

namespace Game.Frontend.Garage;

/// <summary>
/// The rim chooser: shows the chosen rim's picture on its object's image and stores the choice in "SelectedRim". A
/// stored rim outside 0 to 4 is not restored; the picture then stays as the scene has it, as it does for a rim the
/// chooser has no picture for.
/// </summary>
public sealed class Wheel_Rim_Assistance : Component
{
    /// <summary>The rim chooser created last.</summary>
    public static Wheel_Rim_Assistance? Instance;

    /// <summary>The rim pictures.</summary>
    public Picture[] Rim_Png = Array.Empty<Picture>();

    /// <summary>The rim whose picture is shown, or -1 while the scene's own picture is.</summary>
    public int ShownRim { get; private set; } = -1;

    /// <summary>Chooses and stores rim <paramref name="i"/>.</summary>
    public void SelectWheelRim(int i)
    {
        World.Preferences.SetInt(PrefKeys.SelectedRim, i);
        Log.Debug("Rim = " + Transform.Root.Owner.Name);
        Show(i);
    }

    /// <summary>Shows rim <paramref name="i"/> without storing it.</summary>
    public void ChangeWheelRim(int i) => Show(i);

    /// <inheritdoc />
    protected override void OnCreated()
    {
        Instance = this;
        int stored = World.Preferences.GetInt(PrefKeys.SelectedRim);
        if (stored is >= 0 and <= 4)
        {
            Show(stored);
        }
    }

    private void Show(int i)
    {
        if (i < 0 || i >= Rim_Png.Length)
        {
            // A rim the garage has no picture for is stored all the same; the picture stays as it is.
            Log.Error($"The rim chooser has no picture for rim {i}; it has {Rim_Png.Length}.");
            return;
        }

        GetComponent<UiImage>()!.Picture = Rim_Png[i];
        ShownRim = i;
    }
}
