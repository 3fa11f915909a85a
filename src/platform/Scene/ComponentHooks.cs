namespace CoinLine.Platform.Scene;

/// <summary>The calls a component type overrides; the others are never made, since they would do nothing.</summary>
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
}
