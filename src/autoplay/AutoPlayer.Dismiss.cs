using CoinLine.Platform.Ui;

namespace CoinLine.Autoplay;

public sealed partial class AutoPlayer
{
    // What a player presses to get a pop-up, a panel or a forced advert out of the way without taking an offer.
    private static readonly string[] DismissWords = ["Close", "Skip", "Decline", "NoThanks", "Later", "Next", "Continue"];

    private readonly List<UiButton> _allButtons = new(128);
    private readonly List<UiButton> _dismissButtons = new(16);

    private void RescanDismissButtons()
    {
        _allButtons.Clear();
        World.FindObjectsOfType(_allButtons);
        _dismissButtons.Clear();
        for (var i = 0; i < _allButtons.Count; i++)
        {
            if (IsDismissal(_allButtons[i].Name))
            {
                _dismissButtons.Add(_allButtons[i]);
            }
        }

        _allButtons.Clear();
    }

    /// <summary>Presses the first reachable dismissal button; true when it did.</summary>
    private bool TryDismiss()
    {
        for (var i = 0; i < _dismissButtons.Count; i++)
        {
            var button = _dismissButtons[i];
            if (IsReachable(button))
            {
                Press(button, button.Name);
                return true;
            }
        }

        return false;
    }

    private static bool IsDismissal(string name)
    {
        for (var i = 0; i < DismissWords.Length; i++)
        {
            if (name.Contains(DismissWords[i], StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }
}
