using CoinLine.IdleSystem.Objects;
using CoinLine.Platform.Scene;

namespace CoinLine.IdleSystem.Buildings;

/// <summary>
/// A producer that uses up one item from each of its input storages for every item it makes; it waits while
/// an input is empty or its output is full.
/// </summary>
public sealed class CrafterBuilding : ProducerBuilding
{
    public Transform? resourcesTakePoint;

    public float resourceItemDestroyDelay = 0.4f;

    public List<InputStorage> inputStorages = [];

    /// <summary>Takes one item from every input and makes one output item; nothing is taken when the output is full.</summary>
    public override ResourceItem? GenerateResource()
    {
        if (outputStorage is null || outputStorage.IsFull || !InputsReady())
        {
            FinishProgress(outputStorage?.ItemsCount ?? 0, outputStorage is null || outputStorage.IsFull || InputsFull());
            return null;
        }

        var takePoint = (resourcesTakePoint ?? Transform).Position;
        foreach (var input in inputStorages)
        {
            var used = input.TakeLastItem();
            if (used is null)
            {
                continue;
            }

            used.Transform.SetParent(null, worldPositionStays: true);
            used.SetSmoothFollowPosition(takePoint);
            used.UnFreeze();
            used.Delete(resourceItemDestroyDelay);
        }

        return base.GenerateResource();
    }

    protected override void Update()
    {
        if (producer is null || outputStorage is null)
        {
            return;
        }

        if (!outputStorage.IsFull && InputsReady())
        {
            Tick();
            return;
        }

        FinishProgress(outputStorage.ItemsCount, outputStorage.IsFull || InputsFull());
    }

    private bool InputsReady()
    {
        foreach (var input in inputStorages)
        {
            if (input.ItemsCount == 0)
            {
                return false;
            }
        }

        return true;
    }

    private bool InputsFull()
    {
        foreach (var input in inputStorages)
        {
            if (!input.IsFull)
            {
                return false;
            }
        }

        return inputStorages.Count > 0;
    }
}
