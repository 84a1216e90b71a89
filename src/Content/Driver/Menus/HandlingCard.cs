/*
 * Builds one stats card per car for the carousel, taking its texts from arrays indexed by the
 * zero-based car number and its bars from the ratings computed for that car's model. The cards
 * share one position, so only the first starts visible. Cars after the first also get a note
 * component that holds both the price and the owned wording.
 */
using System.Numerics;
using Content.Driver.Cars;
using Content.Scenes.Menu;
using Engine.Core;
using Engine.Ui;
using Game.State;

namespace Content.Driver.Menus;

/// <summary>The handling picture of a car on the carousel: its name, its price or "OWNED", and four bars for speed, acceleration, handling and braking.</summary>
internal static class HandlingCard
{
    public static readonly string[] Names = { "CITY HATCH", "VIPER GT", "INTERCEPTOR" };

    /// <summary>
    /// Display text only; it must be kept in step with the price charged, and in the same car order
    /// as Names and Blurb.
    /// </summary>
    private static readonly string[] Price = { "FREE", "5000 COINS", "8500 COINS" };

    /// <summary>
    /// Starts with a separator so it can follow either a price or "OWNED", as in "5000 COINS  -
    /// the fastest thing in town".
    /// </summary>
    private static readonly string[] Blurb = { "  -  easy to park, nimble in traffic", "  -  the fastest thing in town", "  -  lights, siren and a push bar" };

    public static SceneObject Build(SceneObject parent, int car)
    {
        UiImage card = DriverStyle.Card(parent, "Handling " + (car + 1), new Vector2(0, 0.5f), new Vector2(560, 470), new Vector2(50, 40));
        DriverStyle.Label(card.Owner, "Name", Names[car], 54, TextAlignment.UpperLeft, DriverStyle.Accent).Rect.Place(new Vector2(0, 1), new Vector2(500, 70), new Vector2(32, -26), new Vector2(0, 1));
        UiText line = MenuStyle.Body(card.Owner, "Note", Price[car] + Blurb[car], 26, TextAlignment.UpperLeft, DriverStyle.Muted);
        line.Rect.Place(new Vector2(0, 1), new Vector2(500, 40), new Vector2(32, -100), new Vector2(0, 1));
        // Car 0 is free and has no ownership key, so its note stays fixed.
        if (car > 0)
        {
            line.Owner.AddComponent(new OwnedCarNote { OwnedKey = car == 1 ? PrefKeys.Car2 : PrefKeys.Car3, ForSale = line.Text, Owned = "OWNED" + Blurb[car] });
        }
        VehicleRatings ratings = VehicleRatings.Of(VehicleModels.Car(car));
        float[] values = { ratings.Speed, ratings.Acceleration, ratings.Handling, ratings.Braking };
        string[] captions = { "SPEED", "ACCEL", "HANDLING", "BRAKES" };
        // Values and captions pair by index; the bars step down 66 units each, from -170 to -368.
        for (int i = 0; i < values.Length; i++)
        {
            UiImage bar = MenuStyle.Bar(card.Owner, captions[i], new Vector2(0, -170 - (i * 66)), 490, i == 0 ? DriverStyle.Accent : DriverStyle.Edge);
            bar.FillAmount = values[i];
        }

        card.Owner.SetActive(car == 0);
        return card.Owner;
    }
}
