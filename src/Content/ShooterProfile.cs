using Content.Environments;
using Content.Mission;
using Content.Scenes;
using Content.Scenes.Menu;
using Engine.Scenes;

namespace Content;

/// <summary>The build profile of Mission Shooter: its scenes by name, in build order.</summary>
public static class ShooterProfile
{
    /// <summary>The profile's name.</summary>
    public const string Name = "Mission Shooter";

    /// <summary>A fresh profile with every scene registered.</summary>
    public static SceneProfile Create() => new SceneProfile(Name)
        .Add(BootScene.Name, BootScene.Build)
        .Add(SplashScene.Name, SplashScene.Build)
        .Add(ShooterMenuScene.Name, ShooterMenuScene.Build)
        .Alias(ShooterMenuScene.ReturnName, ShooterMenuScene.Name)
        .Add(SandboxScene.Name, SandboxScene.Build)
        .Add(FiringRangeScene.Name, FiringRangeScene.Build)
        .Add(SandCityScene.Name, SandCityScene.Build)
        .Add(MidWestScene.Name, MidWestScene.Build)
        .Add(ShipReckScene.Name, ShipReckScene.Build)
        .Add(IndustrialYardScene.Name, IndustrialYardScene.Build)
        .Add(BrazilScene.Name, BrazilScene.Build)
        .Add(IndustrialYardScene.VariantName, IndustrialYardScene.BuildVariant)
        .Add(SkirmishScene.Name, SkirmishScene.Build)
        .Add(GameScene.Name, GameScene.Build)
        .Add(MissionLoadingScene.Name, MissionLoadingScene.Build);
}
