using Color = Engine.Rendering.Color;

namespace Content.Characters;

/// <summary>The colours of a soldier: uniform, vest, helmet and armband by faction, and the shared skin, boots and gun.</summary>
public readonly record struct SoldierLook(Color Uniform, Color Vest, Color Helmet, Color Band)
{
    /// <summary>Skin of the face and hands.</summary>
    public static Color Skin => Color.FromBytes(214, 170, 132);

    /// <summary>Boots and gloves.</summary>
    public static Color Boots => Color.FromBytes(48, 42, 38);

    /// <summary>The rifle.</summary>
    public static Color Gun => Color.FromBytes(40, 42, 46);

    /// <summary>The muzzle flash.</summary>
    public static Color Flash => Color.FromBytes(255, 214, 120);

    /// <summary>The look of a faction: allies in olive with blue bands, enemies in desert tan with red, the rogue side in black with purple.</summary>
    public static SoldierLook ForFaction(int faction) => faction switch
    {
        1 => new SoldierLook(Color.FromBytes(92, 110, 70), Color.FromBytes(70, 86, 54), Color.FromBytes(78, 96, 60), Color.FromBytes(60, 120, 220)),
        2 => new SoldierLook(Color.FromBytes(176, 150, 108), Color.FromBytes(140, 116, 80), Color.FromBytes(150, 128, 92), Color.FromBytes(200, 50, 44)),
        3 => new SoldierLook(Color.FromBytes(52, 52, 58), Color.FromBytes(36, 36, 40), Color.FromBytes(44, 44, 50), Color.FromBytes(150, 70, 200)),
        _ => new SoldierLook(Color.FromBytes(120, 120, 120), Color.FromBytes(96, 96, 96), Color.FromBytes(110, 110, 110), Color.FromBytes(230, 230, 230)),
    };
}
