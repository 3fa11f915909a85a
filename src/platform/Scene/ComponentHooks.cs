namespace CoinLine.Platform.Scene;

/// <summary>
/// The calls a component type overrides (the others are never made, since they would do nothing), and the
/// interface roles the layout asks about for every component it walks, so it tests a bit instead of a class.
/// </summary>
[Flags]
internal enum ComponentHooks
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
    FixedUpdate = 4,
    TriggerEnter = 8,
    TriggerStay = 16,
    TriggerExit = 32,
    UiElement = 64,
    UiSelectable = 128,
}
