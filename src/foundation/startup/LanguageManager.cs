namespace CoinLine.Foundation;

/// <summary>The language manager; it has no behaviour of its own yet.</summary>
public sealed class LanguageManager : Singleton<LanguageManager>
{
}
