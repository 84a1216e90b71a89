namespace Game.Menus;

/// <summary>The four bar values of one gun in the gun selection, each from 0 to 1.</summary>
/// <param name="Range">How far the gun reaches.</param>
/// <param name="Stability">How little it kicks and spreads.</param>
/// <param name="Zoom">How close its sights bring a target.</param>
/// <param name="Damage">How hard one shot hits.</param>
public sealed record GunSpecs(float Range, float Stability, float Zoom, float Damage);
