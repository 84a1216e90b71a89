using System.Diagnostics.CodeAnalysis;
using Engine.Core;
using Engine.Platform;

namespace Game.Services;

/// <summary>A house-ad panel whose buttons carry their own links.</summary>
public sealed class CustomInter : Component
{
    /// <summary>Opens a link set on the button (a store page or a web page).</summary>
    public void OpenURL(string str) => World.Platform().OpenAddress(str);

    /// <summary>Closes the panel.</summary>
    [SuppressMessage("Performance", "CA1822:Mark members as static", Justification = "One of the game's named operations, called on the component by its buttons and scripts.")]
    public void CloseAd(SceneObject obj) => obj?.SetActive(false);
}
