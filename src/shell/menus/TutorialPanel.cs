namespace CoinLine.Shell;

/// <summary>The overlay shown while a level waits for its first touch.</summary>
public sealed class TutorialPanel : Panel
{
    public ITutorialPanel? listener;
}
