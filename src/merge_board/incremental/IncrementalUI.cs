using CoinLine.Foundation;
using CoinLine.Foundation.Utilities;
using CoinLine.Platform.Scene;
using CoinLine.Platform.Ui;

namespace CoinLine.MergeBoard;

/// <summary>
/// The look of one purchase button (an upgrade, or the merge): its price or MAX, its available or closed
/// face, and the short flash that answers a press.
/// </summary>
public sealed class IncrementalUI : Component
{
    public const string MaxText = "MAX";
    private const float FlashSeconds = 0.2f;

    /// <summary>The press flash; hidden before the first frame.</summary>
    public SceneObject? pressedItem;

    /// <summary>Look of an available button.</summary>
    public SceneObject? activeObject;

    /// <summary>Look of an unavailable button.</summary>
    public SceneObject? closeObject;

    public TextLabel? priceText;

    /// <summary>The button's name; while the advert face shows it says what the advert gives instead.</summary>
    public TextLabel? nameText;

    public string caption = "";

    /// <summary>The name's font size; an advert offer is longer and written smaller so that it fits the face.</summary>
    public float nameFontSize = 20f;

    public float offerFontSize = 18f;

    /// <summary>The clickable part.</summary>
    public SceneObject? button;

    private readonly Action _endFlash;

    public IncrementalUI()
    {
        _endFlash = EndFlash;
    }

    /// <summary>
    /// Shows the abbreviated price (a leading blank below 100) while the upgrade can still be bought, and always
    /// for the add-coin upgrade; otherwise writes MAX and hides the label (the MAX sign shows instead).
    /// </summary>
    public void SetText(int price, bool isIncrementalFull, IncrementalType type)
    {
        if (priceText is null)
        {
            return;
        }

        if (type == IncrementalType.AddCoin || isIncrementalFull)
        {
            // Formatted in place: a price shown again, or a new one, makes no string.
            Span<char> text = stackalloc char[AbbreviationUtility.MaxLength + 1];
            var lead = price < 100 ? 1 : 0;
            text[0] = ' ';
            if (AbbreviationUtility.TryFormat(price, text[lead..], out var written))
            {
                priceText.SetText(text[..(lead + written)]);
            }
            else
            {
                var fallback = AbbreviationUtility.AbbreviateNumber(price);
                priceText.Text = lead > 0 ? " " + fallback : fallback;
            }

            priceText.SceneObject.SetActive(true);
        }
        else
        {
            priceText.Text = MaxText;
            priceText.SceneObject.SetActive(false);
        }
    }

    /// <summary>Writes what the advert face gives ("FREE ▶ +1 coin") in place of the name, or the name back when <paramref name="offer"/> is null.</summary>
    public void ShowOffer(string? offer)
    {
        if (nameText is null)
        {
            return;
        }

        // Both texts are kept strings: swapping them allocates nothing.
        nameText.FontSize = offer is null ? nameFontSize : offerFontSize;
        nameText.Text = offer ?? caption;
    }

    public void CheckItem(bool isActive)
    {
        button?.SetActive(isActive);
        activeObject?.SetActive(isActive);
        closeObject?.SetActive(!isActive);
    }

    /// <summary>Runs the press flash: a hidden flash shows for 0.2 s; a flash still showing goes out at once.</summary>
    public void OnPressed()
    {
        if (pressedItem is null)
        {
            return;
        }

        if (pressedItem.ActiveSelf)
        {
            CancelInvoke(nameof(EndFlash));
            pressedItem.SetActive(false);
            return;
        }

        if (!IsActiveAndEnabled)
        {
            return;
        }

        pressedItem.SetActive(true);
        Invoke(nameof(EndFlash), _endFlash, FlashSeconds);
    }

    protected override void Start() => pressedItem?.SetActive(false);

    // Like a timed sequence, the flash stops with its button: a flash cut short stays lit until the next press.
    protected override void OnDisable() => CancelInvoke(nameof(EndFlash));

    private void EndFlash() => pressedItem?.SetActive(false);
}
