namespace CoinLine.Shell;

/// <summary>
/// The offer pop-ups and offer buttons in the menu registry. Their behaviour lives with the offers, which add it
/// to this class; the registry never hides this panel.
/// </summary>
public sealed partial class PopUpPanel : Panel;
