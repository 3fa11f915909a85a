using CoinLine.Platform.Core;

namespace CoinLine.IdleSystem;

/// <summary>How an item is pictured in displays: a tinted badge with a short glyph.</summary>
public readonly record struct IdleSprite(Color color, string glyph);

/// <summary>
/// Base of the idle economy's data assets. <see cref="id"/> is the stable name saves refer to; it must be
/// unique across the catalogue and never change once players have saves.
/// </summary>
public abstract class IdleItem
{
    public string id = "";

    public string title = "";

    public IdleSprite sprite;

    public override string ToString() => string.IsNullOrEmpty(title) ? id : title;
}
