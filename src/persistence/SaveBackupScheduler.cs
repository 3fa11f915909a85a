using CoinLine.Platform.Persistence;
using CoinLine.Platform.Scene;

namespace CoinLine.Persistence;

/// <summary>Backs the save up when the game starts and after every ten minutes of play (unscaled time).</summary>
public sealed class SaveBackupScheduler : Component
{
    public float intervalSeconds = 600f;

    private float _sinceBackup;

    protected override void Start() => Backup();

    protected override void Update()
    {
        _sinceBackup += Time.UnscaledDeltaTime;
        if (_sinceBackup >= intervalSeconds)
        {
            Backup();
        }
    }

    private void Backup()
    {
        _sinceBackup = 0f;
        World.Services.TryGet<ISaveBackups>()?.QueueBackup();
    }
}
