using CoinLine.Platform.Scene;

namespace CoinLine.Shell;

/// <summary>The hint objects of one tutorial step.</summary>
public sealed class TutorialItemObject
{
    /// <summary>The step's main hint, or none.</summary>
    public SceneObject? objectParent;

    /// <summary>Extra hints shown at particular moments of the step.</summary>
    public SceneObject?[] secondaryObject = [];

    /// <summary>A hint the step hides once the first coin is paid in.</summary>
    public SceneObject? delayedObject;
}
