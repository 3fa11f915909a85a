/*
 * The values index FontLibrary's two-slot arrays, so they must stay 0 and 1.
 */
namespace CoinLine.Desktop.Rendering;

public enum FontFace
{
    Regular = 0,
    Bold = 1,
}
