/*
 * Holds two switches in memory for each world and mirrors them to the preferences store. The first
 * access through Instance reads the stored values, and later reads come from the fields. Setting a
 * property changes its field, then writes and flushes that one key at once.
 */
using CoinLine.Platform.Scene;

namespace CoinLine.Persistence;

/// <summary>The player's sound and haptics settings, stored as 1 (on) or 0 (off); a fresh install has both on.</summary>
public sealed class PersistManager
{
    public static readonly string SoundsEnabledKey = "SoundsEnabled";
    public static readonly string HapticsEnabledKey = "HapticsEnabled";

    private bool _soundsEnabled = true;
    private bool _hapticsEnabled = true;
    private bool _loaded;

    /// <summary>The world's instance, which reads the stored settings on first use.</summary>
    public static PersistManager Instance
    {
        get
        {
            var manager = World.Current.ClassState<PersistManager>();
            if (!manager._loaded)
            {
                manager.Load();
            }

            return manager;
        }
    }

    public bool SoundsEnabled
    {
        get => _soundsEnabled;
        set
        {
            _soundsEnabled = value;
            Store(SoundsEnabledKey, value);
        }
    }

    public bool HapticsEnabled
    {
        get => _hapticsEnabled;
        set
        {
            _hapticsEnabled = value;
            Store(HapticsEnabledKey, value);
        }
    }

    private static void Store(string key, bool on)
    {
        var preferences = Stores.Preferences;
        preferences.SetInt(key, on ? 1 : 0);
        preferences.Flush();
    }

    private void Load()
    {
        // Set before the reads, so a read that throws is not tried again on the next access.
        _loaded = true;
        var preferences = Stores.Preferences;
        // Assigns the fields directly, because the properties would write each value back. An
        // absent key reads as 1, and any value but 0 counts as on.
        _soundsEnabled = preferences.GetInt(SoundsEnabledKey, 1) != 0;
        _hapticsEnabled = preferences.GetInt(HapticsEnabledKey, 1) != 0;
    }
}
