using System.Globalization;
using CoinLine.Platform.Core;
using CoinLine.Platform.Persistence;

namespace CoinLine.IdleSystem;

public sealed partial class IdleInventory
{
    /// <summary>Reads the state (a new one when none is saved) and the whole seconds since it was saved (never negative).</summary>
    public void LoadState()
    {
        var store = World.Services.TryGet<ISaveFileStore>();
        var record = store?.LoadRecord<IdleStateRecord?>(DataKey, null, saveFile);
        state = record is null ? IdleState.DefaultState(itemRefs) : record.Resolve(itemRefs, World.Log);
        foreach (var producer in state.unlockedProducers)
        {
            producer.isUnlocked = true;
        }

        foreach (var upgrade in state.unlockedUpgrades)
        {
            upgrade.isUnlocked = true;
        }

        foreach (var storage in state.unlockedStorages)
        {
            storage.isUnlocked = true;
        }

        state.offlineSeconds = OfflineSeconds(state.offlineTimeString, World.Clock.Now.ToUniversalTime());
        _dirty = false;
    }

    /// <summary>Stamps the state with now (UTC) and writes it.</summary>
    public void SaveState()
    {
        if (World.Services.TryGet<ISaveFileStore>() is not { } store)
        {
            return;
        }

        state.offlineTimeString = World.Clock.Now.ToUniversalTime().Ticks.ToString(CultureInfo.InvariantCulture);
        store.SaveRecord(DataKey, IdleStateRecord.From(state), saveFile);
        _dirty = false;
    }

    /// <summary>Clears the state and deletes the framework's three save files.</summary>
    public void DeleteSavedFiles()
    {
        state.ClearAll();
        try
        {
            var store = World.Services.Get<ISaveFileStore>();
            store.DeleteFile(saveFile);
            store.DeleteFile(Objects.PlaceSlot.SaveFile);
            store.DeleteFile(Buildings.StorageBuilding.SaveFile);
        }
        catch (Exception e)
        {
            Log(LogLevel.Error, $"The idle save files could not be deleted: {e.Message}");
            throw;
        }
    }

    /// <summary>Seconds from a saved UTC tick count to now; 0 for no stamp, an unreadable one or a clock set back.</summary>
    public static int OfflineSeconds(string savedTicks, DateTime utcNow)
    {
        if (string.IsNullOrEmpty(savedTicks) ||
            !long.TryParse(savedTicks, NumberStyles.None, CultureInfo.InvariantCulture, out var ticks) ||
            ticks < DateTime.MinValue.Ticks || ticks > DateTime.MaxValue.Ticks)
        {
            return 0;
        }

        var seconds = (utcNow - new DateTime(ticks, DateTimeKind.Utc)).TotalSeconds;
        return seconds <= 0 ? 0 : (int)Math.Min(seconds, int.MaxValue);
    }
}
