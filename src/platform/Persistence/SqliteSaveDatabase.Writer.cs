/*
 * Moves queued writes from memory into the SQLite file on one background thread. RunWriter waits
 * on _gate, swaps the filled incoming list for its own empty one and hands it to Process, which
 * sends runs of data writes through CommitWithRetry, Commit and Apply. When a batch is done it
 * advances the committed mark and wakes the threads waiting for it. The list swap, the marks and
 * _stopping are handled under _gate, while disk work happens outside it, so the game can go on
 * queuing during a slow commit. StartWriter must come first, and setting _stopping ends the loop
 * once the queue is empty.
 */
using CoinLine.Platform.Core;
using Microsoft.Data.Sqlite;

namespace CoinLine.Platform.Persistence;

public sealed partial class SqliteSaveDatabase
{
    /// <summary>
    /// Counts attempts from the first try of a run, including those made before the stop. With the
    /// pauses in CommitWithRetry, 19 waits of 20 to 380 ms add up to 3.8 s, plus the time the
    /// commits themselves take, before the run is given up.
    /// </summary>
    private const int RetriesWhenStopping = 20;

    private SqliteConnection? _connection;
    /// <summary>
    /// Stays true once set: the committed mark then stops moving, so waits for later marks end in a
    /// timeout and HasUnsavedChanges stays true.
    /// </summary>
    private bool _writesLost;
    private string? _writeError;
    private SqliteCommand? _upsertPreference;
    private SqliteCommand? _deletePreference;
    private SqliteCommand? _deleteAllPreferences;
    private SqliteCommand? _upsertSaveValue;
    private SqliteCommand? _deleteSaveValue;
    private SqliteCommand? _deleteSaveFile;
    private SqliteCommand? _deleteAllSaveValues;

    private void StartWriter(SqliteConnection connection)
    {
        // Set before the thread starts, because RunWriter reads it at once.
        _connection = connection;
        // A background thread does not keep the process alive, so it is the Join in Dispose that
        // lets the queue drain.
        _writer = new Thread(RunWriter) { IsBackground = true, Name = "save writer" };
        _writer.Start();
    }

    private void RunWriter()
    {
        var connection = _connection!;
        PrepareCommands(connection);
        // Has the same capacity as the incoming list, since the two trade places at each swap.
        var batch = new List<WriteOp>(QueueRoom);
        try
        {
            while (true)
            {
                long upTo;
                bool stopping;
                lock (_gate)
                {
                    // Checked in a loop because a pulse on _gate may be meant for a thread waiting
                    // on a commit.
                    while (_incoming.Count == 0 && !_stopping)
                    {
                        Monitor.Wait(_gate);
                    }

                    // Reached with an empty list only when stopping, so writes queued before the
                    // stop are still processed.
                    if (_incoming.Count == 0)
                    {
                        break;
                    }

                    (_incoming, batch) = (batch, _incoming);
                    // The positions refer to the list just taken. Left in place, they would make a
                    // later write overwrite a wrong or missing slot of the new list.
                    _queuedAt.Clear();
                    // The mark counts calls to Enqueue, not list entries: three writes of one key
                    // raise it from 7 to 10 but leave one entry, and committing that entry covers
                    // all three.
                    upTo = _enqueued;
                    stopping = _stopping;
                }

                // Once a write is given up, later marks must not claim that it reached the file.
                _writesLost |= !Process(batch, stopping);
                // The next swap makes this the incoming list, so it must be empty by then.
                batch.Clear();
                lock (_gate)
                {
                    if (!_writesLost)
                    {
                        Volatile.Write(ref _committed, upTo);
                    }

                    Monitor.PulseAll(_gate);
                }
            }
        }
        finally
        {
            DisposeCommands();
            connection.Dispose();
            _connection = null;
        }
    }

    /// <summary>Runs of data writes commit as one transaction each; file operations run between them in order.</summary>
    private bool Process(List<WriteOp> batch, bool stopping)
    {
        // Set, Set, Backup, Set becomes a transaction of two writes, the backup, then a
        // transaction of one. A run that is given up does not stop the later ones, as &= still
        // evaluates its right side, but it makes the result false.
        var committed = true;
        var start = 0;
        while (start < batch.Count)
        {
            if (!batch[start].IsData)
            {
                RunFileOperation(batch[start]);
                start++;
                continue;
            }

            var end = start;
            while (end < batch.Count && batch[end].IsData)
            {
                end++;
            }

            committed &= CommitWithRetry(batch, start, end, stopping);
            start = end;
        }

        return committed;
    }

    /// <summary>
    /// Returns true once the run is committed and false when it is given up. Until the database is
    /// stopping, SQLite and I/O failures are retried without limit, and later operations wait
    /// behind them to keep their order.
    /// </summary>
    private bool CommitWithRetry(List<WriteOp> batch, int start, int end, bool stopping)
    {
        for (var attempt = 1; ; attempt++)
        {
            try
            {
                Commit(batch, start, end);
                ClearWriteError();
                return true;
            }
            catch (Exception e) when (e is not (SqliteException or IOException))
            {
                // Any other kind of exception drops the whole run at once, not just the write that
                // raised it, because the transaction is rolled back.
                _options.Faults?.Report("save writer", e);
                ReportWriteError($"A write to the save was dropped: {e.Message.TrimEnd('.')}");
                return false;
            }
            catch (Exception e)
            {
                ReportWriteError($"The save could not be written: {e.Message.TrimEnd('.')}");
                // The argument dates from the swap; Dispose may have asked for a stop since, and
                // without this check the retries would hold up its Join forever.
                lock (_gate)
                {
                    stopping |= _stopping;
                }

                if (stopping && attempt >= RetriesWhenStopping)
                {
                    return false;
                }

                // Waits 20 ms, then 40 ms, up to one second from attempt 50 on. The lock is not
                // held here, so writes can still be queued.
                Thread.Sleep(Math.Min(1000, 20 * attempt));
            }
        }
    }

    // The log hears of a failure when it starts and when it ends, not at every retry.
    private void ReportWriteError(string message)
    {
        if (_writeError is null)
        {
            _options.Log?.Write(LogLevel.Error, message + ". Progress is kept in memory and writing is retried.");
        }

        Volatile.Write(ref _writeError, message);
    }

    private void ClearWriteError()
    {
        if (_writeError is not null)
        {
            Volatile.Write(ref _writeError, null);
            _options.Log?.Write(LogLevel.Info, "The save is written again.");
        }
    }

    private void Commit(List<WriteOp> batch, int start, int end)
    {
        // Disposing an uncommitted transaction rolls it back, so a retry can start again from the
        // first write of the run.
        using var transaction = _connection!.BeginTransaction();
        // Microsoft.Data.Sqlite refuses to run a command whose Transaction is not the one open on
        // its connection.
        SetTransaction(transaction);
        try
        {
            for (var i = start; i < end; i++)
            {
                Apply(batch[i]);
            }

            transaction.Commit();
        }
        finally
        {
            SetTransaction(null);
        }
    }

    /// <summary>
    /// Values are passed in the order in which PrepareCommands names the parameters. File
    /// operations have no case here because Process keeps them out of the runs.
    /// </summary>
    private void Apply(in WriteOp op)
    {
        switch (op.Kind)
        {
            case WriteOpKind.SetPreference:
                Execute(_upsertPreference!, op.Key!, SaveValueSql.TypeName(op.Value.Kind), SaveValueSql.ToColumn(op.Value));
                break;
            case WriteOpKind.DeletePreference:
                Execute(_deletePreference!, op.Key!);
                break;
            case WriteOpKind.DeleteAllPreferences:
                _deleteAllPreferences!.ExecuteNonQuery();
                break;
            case WriteOpKind.SetSaveValue:
                Execute(_upsertSaveValue!, op.File!, op.Key!, SaveValueSql.TypeName(op.Value.Kind), SaveValueSql.ToColumn(op.Value));
                break;
            case WriteOpKind.DeleteSaveValue:
                Execute(_deleteSaveValue!, op.File!, op.Key!);
                break;
            case WriteOpKind.DeleteSaveFile:
                Execute(_deleteSaveFile!, op.File!);
                break;
            case WriteOpKind.ReplaceAll:
                ReplaceAllRows((SaveSnapshot)op.Payload!);
                break;
        }
    }

    /// <summary>
    /// Deletes first, so that rows missing from the snapshot do not survive. Both steps share the
    /// transaction of Commit, so the file holds either the old save or the new one.
    /// </summary>
    private void ReplaceAllRows(SaveSnapshot snapshot)
    {
        _deleteAllPreferences!.ExecuteNonQuery();
        _deleteAllSaveValues!.ExecuteNonQuery();
        foreach (var (key, value) in snapshot.Preferences)
        {
            Execute(_upsertPreference!, key, SaveValueSql.TypeName(value.Kind), SaveValueSql.ToColumn(value));
        }

        foreach (var (file, values) in snapshot.SaveFiles)
        {
            foreach (var (key, value) in values)
            {
                Execute(_upsertSaveValue!, file, key, SaveValueSql.TypeName(value.Kind), SaveValueSql.ToColumn(value));
            }
        }
    }

    /// <summary>
    /// Binds by position, not by name. Parameters keep their values between runs, so a call must
    /// pass a value for each one.
    /// </summary>
    private static void Execute(SqliteCommand command, params ReadOnlySpan<object> values)
    {
        for (var i = 0; i < values.Length; i++)
        {
            command.Parameters[i].Value = values[i];
        }

        command.ExecuteNonQuery();
    }

    private void PrepareCommands(SqliteConnection connection)
    {
        _upsertPreference = Prepare(connection, SaveSchema.UpsertPreference, "$key", "$type", "$value");
        _deletePreference = Prepare(connection, SaveSchema.DeletePreference, "$key");
        _deleteAllPreferences = Prepare(connection, SaveSchema.DeleteAllPreferences);
        _upsertSaveValue = Prepare(connection, SaveSchema.UpsertSaveValue, "$file", "$key", "$type", "$value");
        _deleteSaveValue = Prepare(connection, SaveSchema.DeleteSaveValue, "$file", "$key");
        _deleteSaveFile = Prepare(connection, SaveSchema.DeleteSaveFile, "$file");
        _deleteAllSaveValues = Prepare(connection, SaveSchema.DeleteAllSaveValues);
    }

    private static SqliteCommand Prepare(SqliteConnection connection, string sql, params string[] parameters)
    {
        var command = connection.CreateCommand();
        command.CommandText = sql;
        foreach (var name in parameters)
        {
            command.Parameters.Add(new SqliteParameter { ParameterName = name, Value = DBNull.Value });
        }

        command.Prepare();
        return command;
    }

    /// <summary>
    /// A new command must be listed here too, or it gets no transaction in Commit and is not
    /// disposed.
    /// </summary>
    private IEnumerable<SqliteCommand?> Commands =>
        [_upsertPreference, _deletePreference, _deleteAllPreferences, _upsertSaveValue, _deleteSaveValue, _deleteSaveFile, _deleteAllSaveValues];

    private void SetTransaction(SqliteTransaction? transaction)
    {
        foreach (var command in Commands)
        {
            command!.Transaction = transaction;
        }
    }

    private void DisposeCommands()
    {
        // Accepts null entries, unlike SetTransaction, which needs PrepareCommands to have
        // finished.
        foreach (var command in Commands)
        {
            command?.Dispose();
        }
    }
}
