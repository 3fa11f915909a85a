/*
 * Keeps the yard's player, slots and catalogue reachable from outside the scene builder.
 */
using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Demo;

/// <summary>What tests and tools look up in a running yard.</summary>
public sealed class DemoYardLinks : Component
{
    internal DemoCatalogue? catalogue;

    public IdlePlayer? player;

    public PlaceSlot? sawmill;

    public PlaceSlot? grove;

    /// <summary>
    /// Reads through catalogue, so it throws while that is unset, as do the getters below.
    /// </summary>
    public Currency Wood => catalogue!.Wood;

    public Currency Planks => catalogue!.Planks;

    public Producer Forest => catalogue!.Forest;

    public Upgrade SharpAxes => catalogue!.SharpAxes;
}
