namespace CoinLine.Shell;

/// <summary>The listener of the tutorial overlay; the overlay has no buttons to answer.</summary>
public interface ITutorialPanel;
